namespace Engine;

/// <summary>Draws one frame: walks cameras and widgets into a draw list and executes it.</summary>
public interface IFrameRenderer
{
    void RenderFrame(HostBase host);
}
