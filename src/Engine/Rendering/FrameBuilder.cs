/*
 * Rebuilds the draw list from the current registry: the list is cleared, then each usable camera
 * opens a BeginCamera/EndCamera section that is filled by calling Draw on the drawables. One
 * sorted drawable list serves all cameras, so layer and enabled checks are repeated per camera.
 */
namespace Engine;

/// <summary>Walks the enabled cameras by depth and, for each, the drawables it sees into a draw list.</summary>
public static class FrameBuilder
{
    public static void Build(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Cleared before the camera check, so a frame without cameras leaves no old commands
        // behind.
        list.Clear();
        var registry = RenderRegistry.Current;
        var cameras = registry.SortedCameras();
        if (cameras.Count == 0)
        {
            return;
        }

        var drawables = registry.SortedDrawables();
        for (var ci = 0; ci < cameras.Count; ci++)
        {
            var camera = cameras[ci];
            // A null target does not match this pattern, so such a camera carries on.
            if (camera.TargetTexture is { IsDisposed: true })
            {
                continue;
            }

            var viewport = camera.PixelRect;
            if (viewport.Width <= 0f || viewport.Height <= 0f)
            {
                continue;
            }

            list.BeginCamera(camera, viewport, camera.ViewMatrix, camera.ProjectionMatrix);
            for (var di = 0; di < drawables.Count; di++)
            {
                var d = drawables[di];
                if (!d.IsActiveAndEnabled || !camera.Draws(d.SceneObject.Layer))
                {
                    continue;
                }

                try
                {
                    d.Draw(list, camera);
                }
#pragma warning disable CA1031 // one broken drawable must not blank the frame
                catch (Exception e)
#pragma warning restore CA1031
                {
                    EngineLog.Exception(e, d);
                }
            }

            // Reached even when a Draw threw, which keeps the section paired with its BeginCamera.
            list.EndCamera();
        }
    }
}
