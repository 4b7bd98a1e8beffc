using System.Numerics;

namespace Engine;

/// <summary>One pointer (the mouse or a finger) as the event system follows it.</summary>
public sealed class UITouch
{
    internal UITouch(int id) => Id = id;

    /// <summary>-1 the mouse, otherwise the finger id.</summary>
    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 TotalDelta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>What the pointer went down on.</summary>
    public SceneObject? Pressed { get; internal set; }

    /// <summary>What is under the pointer now.</summary>
    public SceneObject? Current { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool DragStarted { get; internal set; }

    public Camera? PressedCamera { get; internal set; }

    internal SceneObject? LastClicked;
    internal float LastClickTime = -10f;
}
