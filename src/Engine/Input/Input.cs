/*
 * Gives game code static access to the current host's input without passing a host around. Key,
 * button, pointer, touch and text reads resolve the host's InputState anew on each call, so a
 * change of host shows at the next read. The clipboard takes another path, through the current
 * world's application, and its text property turns failures into log warnings.
 */
using System.Numerics;

namespace Engine;

/// <summary>The player's input this frame, as the running host sampled it.</summary>
public static class Input
{
    private static readonly InputState Empty = new();

    /// <summary>
    /// With no current host, reads land on the shared Empty state, so keys read as up and text as
    /// empty instead of throwing on null.
    /// </summary>
    public static InputState State => HostBase.Current?.InputState ?? Empty;

    /// <summary>Screen pixels, y up from the bottom left.</summary>
    public static Vector2 PointerPosition => State.PointerPosition;

    public static Vector2 PointerDelta => State.PointerDelta;

    public static float Wheel => State.Wheel;

    public static int TouchCount => State.TouchCount;

    public static string Text => State.Text;

    public static bool AnyKeyDown => State.AnyKeyDown;

    public static Touch GetTouch(int index) => State.GetTouch(index);

    public static bool GetKey(KeyCode key) => State.GetKey(key);

    public static bool GetKeyDown(KeyCode key) => State.GetKeyDown(key);

    public static bool GetKeyUp(KeyCode key) => State.GetKeyUp(key);

    /// <summary>0 left, 1 right, 2 middle.</summary>
    public static bool GetButton(int button) => State.GetButton(button);

    public static bool GetButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetButtonUp(int button) => State.GetButtonUp(button);

    /// <summary>The running host's clipboard.</summary>
    public static IClipboard ClipboardBackend
    {
        get => World.Current.Application.Clipboard;
        // Assigning null installs a fresh in-process clipboard, so text held by the previous
        // backend is not carried over.
        set => World.Current.Application.Clipboard = value ?? new MemoryClipboard();
    }

    public static string Clipboard
    {
        get
        {
            // The backend lookup sits inside the try too, so a failure to reach the world or its
            // application also reads as empty.
            try
            {
                return ClipboardBackend.GetText() ?? string.Empty;
            }
#pragma warning disable CA1031 // a clipboard that fails reads as empty
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Warning("[Input] clipboard read failed: " + e.Message);
                return string.Empty;
            }
        }
        set
        {
            try
            {
                ClipboardBackend.SetText(value ?? string.Empty);
            }
#pragma warning disable CA1031 // a clipboard that fails is logged, the game goes on
            catch (Exception e)
#pragma warning restore CA1031
            {
                EngineLog.Warning("[Input] clipboard write failed: " + e.Message);
            }
        }
    }
}
