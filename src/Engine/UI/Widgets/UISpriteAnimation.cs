/*
 * Collects the atlas names matching a prefix and steps through them with time, writing each name
 * to the UISprite found on the same scene object. RebuildSpriteList fills the name list at Start
 * and whenever the prefix changes; Update then turns elapsed time into index steps and ShowFrame
 * applies them. Until the list has been built, ShowFrame does nothing.
 */
namespace Engine;

/// <summary>Flips a sprite through the atlas names that start with a prefix, at a frame rate, once or in a loop.</summary>
public class UISpriteAnimation : Behaviour
{
    protected List<string> mSpriteNames = [];
    protected UISprite? mSprite;
    protected float mDelta;
    protected int mIndex;
    protected bool mActive = true;
    private string _prefix = string.Empty;
    private int _framesPerSecond = 30;

    public int FramesPerSecond
    {
        get => _framesPerSecond;
        set => _framesPerSecond = value;
    }

    public string NamePrefix
    {
        get => _prefix;
        set
        {
            if (!string.Equals(_prefix, value, StringComparison.Ordinal))
            {
                // Null is stored as an empty prefix, so the field is never null.
                _prefix = value ?? string.Empty;
                RebuildSpriteList();
            }
        }
    }

    public bool Loop { get; set; } = true;

    /// <summary>Each frame is shown at its own pixel size.</summary>
    public bool Snap { get; set; } = true;

    public bool IsPlaying => Enabled && mActive;

    public int Frames => mSpriteNames.Count;

    public int FrameIndex => mIndex;

    public IReadOnlyList<string> SpriteNames => mSpriteNames;

    public virtual void Play() => mActive = true;

    public void Pause() => mActive = false;

    public virtual void ResetToBeginning()
    {
        mActive = true;
        mIndex = 0;
        mDelta = 0f;
        ShowFrame();
    }

    public void RebuildSpriteList()
    {
        mSprite ??= SceneObject.GetComponent<UISprite>();
        mSpriteNames.Clear();
        if (mSprite?.Atlas is { } atlas)
        {
            atlas.GetNamesWithPrefix(_prefix, mSpriteNames);
        }
    }

    protected override void Start() => RebuildSpriteList();

    protected override void Update()
    {
        // With fewer than two names there is nothing to flip through, and the rate test also keeps
        // the division below from dividing by zero.
        if (!mActive || mSpriteNames.Count < 2 || _framesPerSecond <= 0)
        {
            return;
        }

        mDelta += Time.DeltaTime;
        var rate = 1f / _framesPerSecond;
        // A long frame advances several steps: at 10 frames per second, 0.25 s gives two steps and
        // leaves 0.05 s in mDelta for the next update.
        while (mDelta >= rate && mActive)
        {
            mDelta -= rate;
            if (++mIndex >= mSpriteNames.Count)
            {
                // Without Loop the index returns to 0 but ShowFrame is skipped, so the last
                // picture stays visible and a later Play continues from the start.
                mIndex = 0;
                mActive = Loop;
            }

            if (mActive)
            {
                ShowFrame();
            }
        }
    }

    protected void ShowFrame()
    {
        // The index can lie past the end after a rebuild with a shorter list, because
        // RebuildSpriteList does not reset it.
        if (mSprite is not { IsAlive: true } sprite || mIndex >= mSpriteNames.Count)
        {
            return;
        }

        sprite.SpriteName = mSpriteNames[mIndex];
        if (Snap)
        {
            sprite.MakePixelPerfect();
        }
    }

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        mSpriteNames = [.. mSpriteNames];
        // Cleared so that the copy's own RebuildSpriteList finds the sprite on its own scene
        // object.
        mSprite = null;
    }
}
