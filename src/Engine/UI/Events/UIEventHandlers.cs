using System.Numerics;

namespace Engine;

// Pointer messages the event system sends to the behaviours of the object under the pointer.
public interface IUIPressHandler
{
    void OnPress(bool pressed);
}

public interface IUIClickHandler
{
    void OnClick();
}

public interface IUIDoubleClickHandler
{
    void OnDoubleClick();
}

public interface IUIHoverHandler
{
    void OnHover(bool over);
}

public interface IUISelectHandler
{
    void OnSelect(bool selected);
}

public interface IUIDragStartHandler
{
    void OnDragStart();
}

/// <summary>Delta in screen pixels since the last drag message.</summary>
public interface IUIDragHandler
{
    void OnDrag(Vector2 delta);
}

public interface IUIDragEndHandler
{
    void OnDragEnd();
}

public interface IUIScrollHandler
{
    void OnScroll(float delta);
}
