using Engine;

namespace Velkor;

/// <summary>Keeps one instance alive across scene loads; a later copy removes itself.</summary>
public class ServicesManager : Behaviour
{
    public static ServicesManager? mInstance { get => State.mInstance; set => State.mInstance = value; }

    protected override void Awake()
    {
        if (IsLive(mInstance) && mInstance != this)
        {
            Destroy(SceneObject);
            return;
        }

        mInstance = this;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    private static Values State => GameState.Current.ServicesManager;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public ServicesManager? mInstance;
    }
}
