/*
 * Scrolls two sprites by offsets from their starting X and shows one container per strip for the
 * current theme. OnEnable has to run first: it records the starting positions, collects the
 * containers and publishes the component through ActiveInstance. After that a caller writes
 * ShiftDistance to move the strips and ThemeIndex or SetTheme to switch the scenery. The instance
 * reference is kept in the current GameState, so it belongs to one game and not to the process.
 */
using Engine;

namespace Velkor.Ravenbolt;

/// <summary>
/// The two background strips of the race: the road moves 300 units per metre driven and the far
/// scenery one unit per three metres, both wrapping; five themes of containers are switched by index.
/// </summary>
public class ParallaxBackground : Behaviour
{
    public const float ROAD_SHIFT_SPEED = 300f;
    public const int DARK_THEME_INDEX = 3;

    private static WeakReference<ParallaxBackground>? mInstance { get => State.mInstance; set => State.mInstance = value; }

    public Transform? mTopSprite;
    public Transform? mBottomSprite;
    public Transform? mReflectionSprite;
    public float mTopStartX;
    public float mBottomStartX;
    /// <summary>
    /// The wrap period of the strip in local units: an offset that reaches it starts again at 0, so
    /// the picture has to repeat at this width.
    /// </summary>
    public float mTopWidth = 1997f;
    public float mBottomWidth = 1997f;
    public float mShiftDistance;
    public int mThemesCount = 5;
    public int mThemeIndex = -1;
    public List<SceneObject>? mTopContainers;
    public List<SceneObject>? mBottomContainers;

    private bool mStarted;

    /// <summary>
    /// The reference is weak, so it does not keep a background in memory. Callers get null before
    /// the first OnEnable, and again once the object is collected or no longer alive.
    /// </summary>
    public static ParallaxBackground? ActiveInstance =>
        mInstance is not null && mInstance.TryGetTarget(out var live) && live.IsAlive ? live : null;

    public int ThemeIndex
    {
        get => mThemeIndex;
        set => SetTheme(value);
    }

    public float ShiftDistance
    {
        get => mShiftDistance;
        set
        {
            mShiftDistance = value;
            if (mTopSprite is null || mBottomSprite is null)
            {
                return;
            }

            var top = mTopSprite.LocalPosition;
            // Computed from the start position, not the current one, so repeated calls do not add
            // up. For 6000 m the offset is 2000 % 1997 = 3 units to the left.
            top.X = mTopStartX - (value / 3f % mTopWidth);
            mTopSprite.LocalPosition = top;
            var bottom = mBottomSprite.LocalPosition;
            // For 10 m the offset is 3000 % 1997 = 1003 units to the left.
            bottom.X = mBottomStartX - (value * ROAD_SHIFT_SPEED % mBottomWidth);
            mBottomSprite.LocalPosition = bottom;
        }
    }

    protected override void OnEnable()
    {
        if (mStarted)
        {
            return;
        }

        // Set on the first enable only. A second pass would record already shifted positions as
        // the starting ones.
        mStarted = true;
        mInstance = new WeakReference<ParallaxBackground>(this);
        mTopStartX = mTopSprite?.LocalPosition.X ?? 0f;
        mBottomStartX = mBottomSprite?.LocalPosition.X ?? 0f;
        mTopContainers = [];
        mBottomContainers = [];
        for (int i = 0; i < mThemesCount; i++)
        {
            var n = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (SceneObject.Find("BackgroundTopContainer" + n) is { } top)
            {
                mTopContainers.Add(top);
                top.SetActive(false);
            }

            if (SceneObject.Find("BackgroundBottomContainer" + n) is { } bottom)
            {
                mBottomContainers.Add(bottom);
                bottom.SetActive(false);
            }
        }

        mShiftDistance = 0f;
    }

    public void SetTheme(int index)
    {
        if (index == mThemeIndex)
        {
            return;
        }

        // The index is kept even when there are no lists to switch yet; the containers change only
        // after OnEnable has built them.
        mThemeIndex = index;
        if (mTopContainers is null || mBottomContainers is null || mThemesCount <= 0)
        {
            return;
        }

        // The list position is compared with the theme index, which relies on the containers being
        // found from 0 upwards without a gap. An index outside the lists, such as -1, hides all of
        // them.
        for (int i = 0; i < mThemesCount; i++)
        {
            if (i < mTopContainers.Count)
            {
                mTopContainers[i].SetActive(i == index);
            }

            if (i < mBottomContainers.Count)
            {
                mBottomContainers[i].SetActive(i == index);
            }
        }
    }

    private static Values State => GameState.Current.ParallaxBackground;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public WeakReference<ParallaxBackground>? mInstance;
    }
}
