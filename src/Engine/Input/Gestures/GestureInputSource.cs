using System.Numerics;

namespace Engine;

/// <summary>
/// Feeds the gestures of its world: the fingers down this frame, or the mouse while its left
/// button is held, and the wheel. Without a source in the world gestures hear nothing.
/// </summary>
public sealed class GestureInputSource : Behaviour
{
    /// <summary>The mouse's pointer id, apart from every finger's.</summary>
    public const int MouseId = -1;

    private readonly List<GesturePointer> _pointers = [];
    private long _sampled = -1;
    private float _wheel;
    private Vector2 _pointer;

    /// <summary>This frame's pointers, sampled on first use so every gesture sees the same frame.</summary>
    public IReadOnlyList<GesturePointer> Pointers
    {
        get
        {
            Sample();
            return _pointers;
        }
    }

    /// <summary>Wheel steps this frame, away from the player positive.</summary>
    public float Wheel
    {
        get
        {
            Sample();
            return _wheel;
        }
    }

    public Vector2 PointerPosition
    {
        get
        {
            Sample();
            return _pointer;
        }
    }

    /// <summary>The source of the running world, if one is alive and enabled.</summary>
    public static GestureInputSource? Find()
    {
        var source = FindObjectOfType<GestureInputSource>();
        return source is { IsActiveAndEnabled: true } ? source : null;
    }

    private void Sample()
    {
        if (_sampled == Time.FrameCount)
        {
            return;
        }

        _sampled = Time.FrameCount;
        _pointers.Clear();
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            {
                _pointers.Add(new GesturePointer(touch.FingerId, touch.Position));
            }
        }

        if (_pointers.Count == 0 && Input.GetButton(0))
        {
            _pointers.Add(new GesturePointer(MouseId, Input.PointerPosition));
        }

        _wheel = Input.Wheel;
        _pointer = Input.PointerPosition;
    }
}
