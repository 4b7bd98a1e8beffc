using Engine;

/// <summary>The vinyl editor screen, as far as the livery save request reads it.</summary>
public class VinylScreen : Behaviour
{
    public static VinylScreen? Instance { get; private set; }

    public VinylCar? car;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
