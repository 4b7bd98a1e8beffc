/*
 * Holds one frame of input as held levels plus one-frame down and up edges. The writer calls
 * BeginFrame first, then reports moves, presses, releases, text and touches; readers query
 * afterwards. Calling BeginFrame later in the frame would wipe edges not yet read. A key pressed
 * and released within one frame has both edges set while its held flag is already false.
 */
using System.Numerics;
using System.Text;

namespace Engine;

/// <summary>
/// What the player did this frame. The host fills it at the start of each frame; positions
/// are screen pixels with y up from the bottom left.
/// </summary>
public sealed class InputState
{
    public const int MaxKeys = 320;
    public const int MaxButtons = 3;
    public const int MaxTouches = 10;

    private readonly bool[] _held = new bool[MaxKeys];
    private readonly bool[] _down = new bool[MaxKeys];
    private readonly bool[] _up = new bool[MaxKeys];
    private readonly bool[] _buttonHeld = new bool[MaxButtons];
    private readonly bool[] _buttonDown = new bool[MaxButtons];
    private readonly bool[] _buttonUp = new bool[MaxButtons];
    private readonly Touch[] _touches = new Touch[MaxTouches];
    private readonly StringBuilder _text = new();
    /// <summary>
    /// Null means the builder has changed since the string was last built; the next read of Text
    /// rebuilds it.
    /// </summary>
    private string? _textCache;
    private bool _anyKeyDown;

    public Vector2 PointerPosition { get; set; }

    public Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel steps this frame; positive away from the player.</summary>
    public float Wheel { get; set; }

    public int TouchCount { get; private set; }

    public bool AnyKeyDown => _anyKeyDown;

    /// <summary>Forgets the one-frame events; held keys, buttons and the pointer stay.</summary>
    public void BeginFrame()
    {
        Array.Clear(_down);
        Array.Clear(_up);
        Array.Clear(_buttonDown);
        Array.Clear(_buttonUp);
        _text.Clear();
        _textCache = string.Empty;
        Wheel = 0f;
        // Old entries stay in the array, but GetTouch checks against this count, so they can't be
        // read.
        TouchCount = 0;
        PointerDelta = Vector2.Zero;
        _anyKeyDown = false;
    }

    public void MovePointer(Vector2 position)
    {
        // Moves add up within a frame: from (10, 10) to (14, 10) and then (15, 12) gives a delta
        // of (5, 2). Setting PointerPosition directly leaves the delta alone.
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    public void PressKey(KeyCode key)
    {
        var i = (int)key;
        // A repeat press of a held key is dropped, so the down edge marks only the change from up
        // to down. Index 0 and indices outside the array are ignored.
        if (i <= 0 || i >= MaxKeys || _held[i])
        {
            return;
        }

        _held[i] = true;
        _down[i] = true;
        _anyKeyDown = true;
    }

    public void ReleaseKey(KeyCode key)
    {
        var i = (int)key;
        if (i <= 0 || i >= MaxKeys || !_held[i])
        {
            return;
        }

        _held[i] = false;
        _up[i] = true;
    }

    public void PressButton(int button)
    {
        // The cast turns a negative index into a huge one, so a single comparison rejects both -1
        // and 3.
        if ((uint)button >= MaxButtons || _buttonHeld[button])
        {
            return;
        }

        _buttonHeld[button] = true;
        _buttonDown[button] = true;
    }

    public void ReleaseButton(int button)
    {
        if ((uint)button >= MaxButtons || !_buttonHeld[button])
        {
            return;
        }

        _buttonHeld[button] = false;
        _buttonUp[button] = true;
    }

    public void AddText(string text)
    {
        if (!string.IsNullOrEmpty(text))
        {
            _text.Append(text);
            _textCache = null;
        }
    }

    public void AddTouch(Touch touch)
    {
        // Once ten touches are stored, further ones are dropped silently, so the order of adding
        // decides which survive.
        if (TouchCount < MaxTouches)
        {
            _touches[TouchCount++] = touch;
        }
    }

    public bool GetKey(KeyCode key) => InRange(key) && _held[(int)key];

    public bool GetKeyDown(KeyCode key) => InRange(key) && _down[(int)key];

    public bool GetKeyUp(KeyCode key) => InRange(key) && _up[(int)key];

    public bool GetButton(int button) => (uint)button < MaxButtons && _buttonHeld[button];

    public bool GetButtonDown(int button) => (uint)button < MaxButtons && _buttonDown[button];

    public bool GetButtonUp(int button) => (uint)button < MaxButtons && _buttonUp[button];

    /// <summary>
    /// Unlike key and button queries, which answer false when out of range, a bad index throws
    /// here; loop up to TouchCount.
    /// </summary>
    public Touch GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? _touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Text typed this frame, in order.</summary>
    public string Text => _textCache ??= _text.ToString();

    /// <summary>Releases everything held, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        for (var i = 0; i < MaxKeys; i++)
        {
            if (_held[i])
            {
                // Going through ReleaseKey sets the up edge, so readers see a normal release this
                // frame. Touches and text are left as they are.
                ReleaseKey((KeyCode)i);
            }
        }

        for (var b = 0; b < MaxButtons; b++)
        {
            ReleaseButton(b);
        }
    }

    private static bool InRange(KeyCode key) => (int)key > 0 && (int)key < MaxKeys;
}
