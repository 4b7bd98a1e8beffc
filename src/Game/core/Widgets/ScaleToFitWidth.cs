using System.Numerics;
using Engine;

/// <summary>
/// Shrinks its object when the screen is too narrow for it: the room is the screen's width less
/// what the controls beside it keep; on a wide enough screen it stays at its designed size.
/// </summary>
public class ScaleToFitWidth : Behaviour
{
    /// <summary>The object's width at its designed size, in virtual pixels.</summary>
    public float width;

    /// <summary>Virtual pixels of the screen kept for other controls.</summary>
    public float reserved;

    /// <summary>Texts keep their designed size on the screen while the rest shrinks, so they stay readable.</summary>
    public bool keepTextSize;

    private float mScreenWidth = -1f;
    private List<(UILabel Label, int Size)>? mTexts;

    public static float Factor(float screenWidth, float reserved, float width) =>
        width <= 0f ? 1f : Math.Clamp((screenWidth - reserved) / width, 0.1f, 1f);

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (UIRoot.Find(Transform) is not { } root || root.ActiveWidth == mScreenWidth)
        {
            return;
        }

        mScreenWidth = root.ActiveWidth;
        var k = Factor(mScreenWidth, reserved, width);
        Transform.LocalScale = new Vector3(k, k, 1f);
        if (keepTextSize)
        {
            mTexts ??= [.. SceneObject.GetComponentsInChildren<UILabel>(true).Select(l => (l, l.FontSize))];
            foreach (var (label, size) in mTexts)
            {
                if (label.IsAlive)
                {
                    label.FontSize = (int)MathF.Round(size / k);
                }
            }
        }
    }
}
