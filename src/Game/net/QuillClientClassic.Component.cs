using Engine;

namespace Velkor.Quill;

// the client lives on a scene object of its own that survives scene loads; its per-frame
// update is where received records and connection changes reach the main thread
public partial class QuillClientClassic : Behaviour
{
    public static QuillClientClassic CreateNew()
    {
        var sceneObject = new SceneObject("QuillClientClassic");
        SceneObject.KeepAcrossScenes(sceneObject);
        return sceneObject.AddComponent<QuillClientClassic>();
    }

    internal void SetObjectName(string name) => Name = name;

    protected override void Update()
    {
        DeliverQueuedEvents();
        if (needDestroy)
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy() => disconnect(stopReceiveThread: true);
}
