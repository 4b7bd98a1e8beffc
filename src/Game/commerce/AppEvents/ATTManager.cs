using Engine;

namespace harrowfield.services;

/// <summary>The place of a tracking-permission prompt; none is shown, so it leaves at once.</summary>
public class ATTManager : Behaviour
{
    public static ATTManager? s_instance { get => State.s_instance; set => State.s_instance = value; }

    private static Values State => GameState.Current.ATTManager;

    protected override void Awake() => Destroy(SceneObject);

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ATTManager? s_instance;
    }
}
