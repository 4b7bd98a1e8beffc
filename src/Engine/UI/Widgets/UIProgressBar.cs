using System.Numerics;

namespace Engine;

/// <summary>A bar filled to <see cref="Value"/> (0..1): a filled sprite, or a widget whose width follows the value.</summary>
public class UIProgressBar : Behaviour
{
    private float _value = 1f;
    private Vector2 _fullSize;

    public UIWidget? Foreground { get; set; }

    public UIWidget? Background { get; set; }

    /// <summary>A widget moved to the end of the filled part (a slider's knob).</summary>
    public UIWidget? Thumb { get; set; }

    public UIFillDirection FillDirection { get; set; } = UIFillDirection.Horizontal;

    /// <summary>0: smooth; otherwise the value snaps to this many steps.</summary>
    public int NumberOfSteps { get; set; }

    public List<Action> OnChange { get; private set; } = [];

    public static UIProgressBar? Current => UISystem.Current.Events.ProgressBar;

    public float Value
    {
        get => _value;
        set
        {
            var v = UIMath.Clamp01(value);
            if (NumberOfSteps > 1)
            {
                v = MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1);
            }

            if (MathF.Abs(v - _value) < 1e-6f)
            {
                return;
            }

            _value = v;
            ForceUpdate();
            UIEventList.Run(this, OnChange, ref UISystem.Current.Events.ProgressBar);
        }
    }

    /// <summary>Shows the value on the foreground and thumb.</summary>
    public void ForceUpdate()
    {
        if (Foreground is UISprite { Type: UISpriteType.Filled } filled)
        {
            filled.FillDirection = FillDirection;
            filled.FillAmount = _value;
        }
        else if (Foreground is { } fg)
        {
            // the foreground's own size when first shown is what a full bar looks like
            if (_fullSize == Vector2.Zero)
            {
                _fullSize = fg.LocalSize;
            }

            if (FillDirection == UIFillDirection.Horizontal)
            {
                fg.Width = Math.Max(fg.MinWidth, (int)MathF.Round(_fullSize.X * _value));
            }
            else
            {
                fg.Height = Math.Max(fg.MinHeight, (int)MathF.Round(_fullSize.Y * _value));
            }
        }

        if (Thumb is { } thumb && (Background ?? Foreground) is { } track)
        {
            var r = track.LocalRect;
            var local = FillDirection == UIFillDirection.Horizontal
                ? new Vector3(r.X + (r.Width * _value), r.Center.Y, 0f)
                : new Vector3(r.Center.X, r.Y + (r.Height * _value), 0f);
            var world = track.Transform.TransformPoint(local);
            var p = thumb.Transform.Position;
            thumb.Transform.Position = new Vector3(world.X, world.Y, p.Z);
        }
    }

    protected override void Start() => ForceUpdate();

    protected internal override void OnCopied(CopyContext context)
    {
        base.OnCopied(context);
        OnChange = [.. OnChange];
    }
}
