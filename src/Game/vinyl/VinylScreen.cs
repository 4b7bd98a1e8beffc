using Engine;

/// <summary>The vinyl editor screen, as far as the livery save request reads it.</summary>
public class VinylScreen : Behaviour
{
    public static VinylScreen? Instance { get => State.Instance; private set => State.Instance = value; }

    public VinylCar? car;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    private static Values State => GameState.Current.VinylScreen;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public VinylScreen? Instance;
    }
}
