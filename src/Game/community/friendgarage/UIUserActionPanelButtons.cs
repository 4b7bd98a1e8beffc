using System.Numerics;
using Engine;

/// <summary>
/// The strip of action buttons that folds away beside its toggle: the clip region shrinks to
/// nothing from its right edge and grows back to where it started.
/// </summary>
public class UIUserActionPanelButtons : Behaviour
{
    public UIPanel? panel;
    public TweenWidth? back;
    public UITweener? button;
    public float speedTween = 100f;
    public float _speedTween;
    public Vector2 startClipOffset;
    public Vector4 startBaseClip;

    public bool IsMoving => _speedTween != 0f;

    public void Toggle()
    {
        if (panel is null)
        {
            return;
        }

        var closing = panel.ClipOffset.X != 0f;
        _speedTween = closing ? -speedTween : speedTween;
        back?.Play(closing);
        button?.Play(closing);
    }

    /// <summary>One step of the fold: the offset moves half as fast as the width, so the left edge stays put.</summary>
    public void Step(float deltaTime)
    {
        if (panel is null || _speedTween == 0f)
        {
            return;
        }

        var offset = panel.ClipOffset;
        var clip = panel.BaseClipRegion;
        offset.X += _speedTween * deltaTime * 0.5f;
        if (offset.X < 0f)
        {
            panel.ClipOffset = new Vector2(0f, offset.Y);
            panel.BaseClipRegion = new Vector4(clip.X, clip.Y, 0f, clip.W);
            _speedTween = 0f;
            return;
        }

        clip.Z += _speedTween * deltaTime;
        if (offset.X > startClipOffset.X)
        {
            panel.ClipOffset = startClipOffset;
            panel.BaseClipRegion = startBaseClip;
            _speedTween = 0f;
            return;
        }

        panel.ClipOffset = offset;
        panel.BaseClipRegion = clip;
    }

    protected override void Start()
    {
        if (panel is not null)
        {
            startClipOffset = panel.ClipOffset;
            startBaseClip = panel.BaseClipRegion;
        }
    }

    protected override void Update() => Step(Time.DeltaTime);
}
