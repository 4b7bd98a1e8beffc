/*
 * Turns the pointer messages sent to an object into delegate calls: outside code obtains the
 * listener through Get and assigns its callbacks, and each handler method passes on its object
 * together with the message's value.
 */
using System.Numerics;

namespace Engine;

/// <summary>Pointer messages of an object as events, for code that wires behaviour without a component of its own.</summary>
public sealed class UIEventListener : Behaviour, IUIPressHandler, IUIClickHandler, IUIDoubleClickHandler, IUIHoverHandler,
    IUISelectHandler, IUIDragStartHandler, IUIDragHandler, IUIDragEndHandler
{
    /// <summary>
    /// The callbacks are plain delegate fields, so assigning with = replaces earlier subscribers
    /// while += keeps them; an unset one makes its message do nothing.
    /// </summary>
    public Action<SceneObject>? onClick;
    public Action<SceneObject>? onDoubleClick;
    public Action<SceneObject, bool>? onPress;
    public Action<SceneObject, bool>? onHover;
    public Action<SceneObject, bool>? onSelect;
    public Action<SceneObject>? onDragStart;
    public Action<SceneObject, Vector2>? onDrag;
    public Action<SceneObject>? onDragEnd;

    /// <summary>
    /// Reuses the listener already on the object, so callers share one set of callbacks; throws on
    /// null.
    /// </summary>
    public static UIEventListener Get(SceneObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.GetComponent<UIEventListener>() ?? obj.AddComponent<UIEventListener>();
    }

    public void OnClick() => onClick?.Invoke(SceneObject);

    public void OnDoubleClick() => onDoubleClick?.Invoke(SceneObject);

    public void OnPress(bool pressed) => onPress?.Invoke(SceneObject, pressed);

    public void OnHover(bool over) => onHover?.Invoke(SceneObject, over);

    public void OnSelect(bool selected) => onSelect?.Invoke(SceneObject, selected);

    public void OnDragStart() => onDragStart?.Invoke(SceneObject);

    public void OnDrag(Vector2 delta) => onDrag?.Invoke(SceneObject, delta);

    public void OnDragEnd() => onDragEnd?.Invoke(SceneObject);
}
