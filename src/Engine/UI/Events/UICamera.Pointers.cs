/*
 * Turns a frame's mouse and touch state into press, drag, release, click, hover and scroll
 * messages. ProcessPointers runs once per frame, from whichever event camera updates first, and
 * that camera's switches, thresholds and double-click time apply to the whole pass. Each pointer
 * goes through Process, which raycasts and then calls Press, Drag or Release as needed. The
 * UITouch objects carry the state of a press from one frame to the next, so a press, its drags and
 * its release must reach the same instance.
 */
using System.Numerics;

namespace Engine;

public sealed partial class UICamera
{
    private static void ProcessPointers(UICamera settings)
    {
        var state = Input.State;
        // Includes the frame the button goes up, so a touch mirroring the mouse cannot repeat the
        // release.
        var mouseActive = settings.UseMouse && (state.GetButton(0) || state.GetButtonDown(0) || state.GetButtonUp(0));
        var held = 0;
        if (settings.UseMouse)
        {
            ProcessMouse(settings, state);
            held += Mouse.IsPressed ? 1 : 0;
        }

        // desktop windows report the held mouse as a touch too; the mouse already handled it
        if (settings.UseTouch && !mouseActive)
        {
            var ended = State.EndedScratch;
            for (var i = 0; i < state.TouchCount; i++)
            {
                var t = state.GetTouch(i);
                // An entry lives from the finger's first report until it ends, keyed by finger id.
                if (!Touches.TryGetValue(t.FingerId, out var touch))
                {
                    touch = new UITouch(t.FingerId);
                    Touches[t.FingerId] = touch;
                }

                var began = t.Phase == TouchPhase.Began;
                var isEnded = t.Phase is TouchPhase.Ended or TouchPhase.Canceled;
                Process(settings, touch, t.Position, began, isEnded, settings.TouchDragThreshold);
                if (isEnded)
                {
                    ended.Add(t.FingerId);
                }
            }

            foreach (var id in ended)
            {
                Touches.Remove(id);
            }

            // The scratch list is shared between passes; ids left in it would remove live touches
            // next time.
            ended.Clear();
            foreach (var t in Touches.Values)
            {
                held += t.IsPressed ? 1 : 0;
            }
        }

        TouchCount = held;
        // Runs after the mouse, so the wheel reaches the object hovered in this frame.
        if (state.Wheel != 0f && HoveredObject is { } over)
        {
            var wheel = state.Wheel;
            Send<IUIScrollHandler>(over, h => h.OnScroll(wheel));
        }
    }

    private static void ProcessMouse(UICamera settings, InputState state)
    {
        var pos = state.PointerPosition;
        Process(settings, Mouse, pos, state.GetButtonDown(0), state.GetButtonUp(0), settings.MouseDragThreshold);

        // hover follows the mouse while no button is held
        if (!Mouse.IsPressed)
        {
            // Process has just refreshed Current and IsPressed, so hover also catches up in the
            // frame of the release. HoveredObject changes before the messages go out, and the old
            // object hears first.
            var over = Mouse.Current;
            if (over != HoveredObject)
            {
                var old = HoveredObject;
                HoveredObject = over;
                // Process cleared this on its way out, so it is set again for the hover handlers.
                CurrentTouch = Mouse;
                Send<IUIHoverHandler>(old, static h => h.OnHover(false));
                Send<IUIHoverHandler>(over, static h => h.OnHover(true));
                CurrentTouch = null;
            }
        }
    }

    private static void Process(UICamera settings, UITouch touch, Vector2 pos, bool down, bool up, float dragThreshold)
    {
        // A new press starts at zero, so the jump from the pointer's previous position is not
        // taken for a drag.
        touch.Delta = down ? Vector2.Zero : pos - touch.Position;
        touch.Position = pos;
        Raycast(pos, out var hit, out var cam);
        touch.Current = hit;
        CurrentTouch = touch;
        LastTouchPosition = pos;
        try
        {
            // The three steps run in this order so that a tap that goes down and up within one
            // frame still gets its press, release and click.
            if (down)
            {
                Press(touch, hit, cam, pos);
            }

            if (touch.IsPressed && !down)
            {
                Drag(touch, dragThreshold);
            }

            if (up && touch.IsPressed)
            {
                Release(settings, touch);
            }
        }
        finally
        {
            // Cleared even if a PressedAnything subscriber throws; Send catches only what handlers
            // throw.
            CurrentTouch = null;
            CurrentCamera = null;
        }
    }

    /// <summary>
    /// The touch is filled in before anyone is notified, so listeners see the new press. Empty
    /// space counts as a press too: hit is null, the selection is cleared, and later drags and the
    /// release reach nobody.
    /// </summary>
    private static void Press(UITouch touch, SceneObject? hit, Camera? cam, Vector2 pos)
    {
        touch.IsPressed = true;
        touch.Pressed = hit;
        touch.PressedCamera = cam;
        touch.PressPosition = pos;
        touch.TotalDelta = Vector2.Zero;
        touch.DragStarted = false;
        CurrentCamera = cam;
        UIClickOutside.Notify(hit);
        State.PressedAnything?.Invoke(hit);
        SelectedObject = hit;
        Send<IUIPressHandler>(hit, static h => h.OnPress(true));
    }

    private static void Drag(UITouch touch, float threshold)
    {
        if (touch.Delta == Vector2.Zero || touch.Pressed is null)
        {
            return;
        }

        CurrentCamera = touch.PressedCamera;
        // Summed as a vector, so movement back and forth cancels out. With a threshold of 4, steps
        // of (3, 0) and (2, 0) start the drag on the second, and OnDrag then receives only (2, 0).
        touch.TotalDelta += touch.Delta;
        if (!touch.DragStarted)
        {
            if (touch.TotalDelta.Length() < threshold)
            {
                return;
            }

            touch.DragStarted = true;
            Send<IUIDragStartHandler>(touch.Pressed, static h => h.OnDragStart());
        }

        var delta = touch.Delta;
        Send<IUIDragHandler>(touch.Pressed, h => h.OnDrag(delta));
    }

    private static void Release(UICamera settings, UITouch touch)
    {
        var pressed = touch.Pressed;
        CurrentCamera = touch.PressedCamera;
        touch.IsPressed = false;
        // Goes to the object first pressed, even if the pointer has since left it.
        Send<IUIPressHandler>(pressed, static h => h.OnPress(false));
        if (touch.DragStarted)
        {
            // A press that became a drag never clicks, even when it ends over the same object.
            Send<IUIDragEndHandler>(pressed, static h => h.OnDragEnd());
        }
        else if (pressed is not null && pressed == touch.Current)
        {
            Send<IUIClickHandler>(pressed, static h => h.OnClick());
            var now = Time.UnscaledTime;
            if (touch.LastClicked == pressed && now - touch.LastClickTime <= settings.DoubleClickTime)
            {
                Send<IUIDoubleClickHandler>(pressed, static h => h.OnDoubleClick());
                // Forgetting the click makes a third one start a new pair: with a limit of 0.25,
                // clicks at 0, 0.2 and 0.4 seconds give one double click, at 0.2.
                touch.LastClicked = null;
            }
            else
            {
                touch.LastClicked = pressed;
                touch.LastClickTime = now;
            }
        }

        // Reset last, so handlers of the messages above can still read both from CurrentTouch.
        touch.Pressed = null;
        touch.DragStarted = false;
    }
}
