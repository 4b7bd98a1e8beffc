using System.Numerics;

namespace Engine;

/// <summary>Passes presses, drags and the wheel on its object (a row, a cell) to the scroll view above it.</summary>
public sealed class UIDragScrollView : Behaviour, IUIPressHandler, IUIDragHandler, IUIScrollHandler
{
    public UIScrollView? ScrollView { get; set; }

    private UIScrollView? View => ScrollView is { IsAlive: true } v ? v : ScrollView = SceneObject.GetComponentInParent<UIScrollView>();

    public void OnPress(bool pressed) => View?.Press(pressed);

    public void OnDrag(Vector2 delta) => View?.Drag(delta);

    public void OnScroll(float delta) => View?.Scroll(delta);
}
