using System.Numerics;

namespace Engine;

/// <summary>A progress bar the player drags: a press or drag on its collider sets the value under the pointer.</summary>
public sealed class UISlider : UIProgressBar, IUIPressHandler, IUIDragHandler
{
    public void OnPress(bool pressed)
    {
        if (pressed)
        {
            SetFromPointer();
        }
    }

    public void OnDrag(Vector2 delta) => SetFromPointer();

    private void SetFromPointer()
    {
        var track = Background ?? Foreground;
        var cam = UICamera.CurrentCamera;
        if (track is null || cam is null || UICamera.CurrentTouch is not { } touch)
        {
            return;
        }

        var world = cam.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        var local = track.Transform.InverseTransformPoint(world);
        var r = track.LocalRect;
        Value = FillDirection == UIFillDirection.Horizontal
            ? (r.Width > 0f ? (local.X - r.X) / r.Width : 0f)
            : (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f);
    }
}
