using Engine;

namespace Velkor;

/// <summary>Keeps one instance alive across scene loads; a later copy removes itself.</summary>
public class ServicesManager : Behaviour
{
    public static ServicesManager? mInstance;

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
}
