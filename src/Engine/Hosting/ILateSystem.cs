namespace Engine;

/// <summary>
/// An engine pass that runs every frame after LateUpdate and before drawing (tweens, UI layout).
/// Lower <see cref="Order"/> runs first; equal orders run in registration order.
/// </summary>
public interface ILateSystem
{
    int Order { get; }

    void RunLate();
}
