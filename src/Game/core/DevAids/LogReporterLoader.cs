using Engine;

/// <summary>
/// Keeps the object that carries the in-app log viewer alive across scenes; one per game, a later
/// copy that a scene provides removes itself.
/// </summary>
public class LogReporterLoader : Behaviour
{
    public static LogReporterLoader? instance { get => State.instance; set => State.instance = value; }

    private bool mKept;

    protected override void Awake()
    {
        var recorded = instance;
        if (Singletons.Claim(ref recorded, this))
        {
            instance = recorded;
        }
    }

    protected override void OnEnable()
    {
        if (instance != this || mKept)
        {
            return;
        }

        mKept = true;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    private static Values State => GameState.Current.LogReporterLoader;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public LogReporterLoader? instance;
    }
}
