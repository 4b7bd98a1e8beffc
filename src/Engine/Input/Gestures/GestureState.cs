namespace Engine;

/// <summary>Where a gesture stands: idle, possible from the first touch, changed while it goes on, then how it ended.</summary>
public enum GestureState
{
    Idle,
    Possible,
    Changed,
    Ended,
    Cancelled,
    Failed,
}

/// <summary>What a change of a transform gesture carries.</summary>
[Flags]
public enum TransformKinds
{
    None = 0,
    Translation = 1,
    Rotation = 2,
    Scaling = 4,
}

/// <summary>One finger (or the mouse) pressed this frame, in screen pixels with y up.</summary>
public readonly record struct GesturePointer(int Id, System.Numerics.Vector2 Position);
