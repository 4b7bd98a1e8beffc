namespace Velkor.Quill;

public partial class QuillClientClassic
{
    public static QuillClientClassic CreateNew() => new();

    internal void SetObjectName(string name) => _ = name;

    public void Update()
    {
        DeliverQueuedEvents();
    }
}
