using System.Numerics;
using Engine;

/// <summary>The car in one of its three views, and the rendered quad and its mask placed to match.</summary>
public partial class VinylCar
{
    public void ChangeView(int index)
    {
        if (views.Length == 0 || !Initialized)
        {
            return;
        }

        mQuitOnUserInfoUpdate = false;
        mCurrentViewIndex = index >= 0 && index < views.Length ? index : 0;
        var view = views[mCurrentViewIndex];
        if (meshCamera is not null)
        {
            meshCamera.FieldOfView = view.cameraFOV;
        }

        Transform.LocalPosition = new Vector3(view.translation.X, -view.translation.Y, view.translation.Z);
        Transform.LocalRotation = Euler.FromDegrees(0f, -view.rotationAngle, 0f);
        Transform.LocalScale = new Vector3(-view.scale, view.scale, view.scale);
        PlaceQuad(view);
        if (StickerController.ActiveSticker is { } active)
        {
            active.ResetMousePosition();
        }
    }

    /// <summary>The current view's mask lets the car show at this point of the mesh camera's screen; true without a mask to read.</summary>
    public bool MaskShows(Vector2 point)
    {
        if (masks[mCurrentViewIndex]?.Image is not { } mask || Screen.Width <= 0 || Screen.Height <= 0)
        {
            return true;
        }

        var u = (point.X / Screen.Width * mQuadMaskScale.X) + mQuadMaskOffset.X;
        var v = (point.Y / Screen.Height * mQuadMaskScale.Y) + mQuadMaskOffset.Y;
        if (u is < 0f or > 1f || v is < 0f or > 1f)
        {
            return false;
        }

        var x = Math.Min(mask.Width - 1, (int)(u * mask.Width));
        var y = Math.Min(mask.Height - 1, (int)(v * mask.Height));
        return mask.GetPixel32(x, y).A >= 128;
    }

    /// <summary>The quad over the whole screen in the 570-unit layout, moved by the view's shift, with the view's mask centred on it.</summary>
    private void PlaceQuad(MeshViewParams view)
    {
        if (renderedQuad is null)
        {
            return;
        }

        var height = Math.Max(1, Screen.Height);
        renderedQuad.LocalPosition = Vector3.Zero;
        renderedQuad.LocalScale = new Vector3(RenderedVinylQuad.LAYOUT_HEIGHT / height * Screen.Width, RenderedVinylQuad.LAYOUT_HEIGHT, 1f);
        var a = renderedQuad.LocalScale.Y / RenderedVinylQuad.LAYOUT_HEIGHT;
        var at = renderedQuad.LocalPosition;
        renderedQuad.LocalPosition = new Vector3(a * view.shift.X, -a * view.shift.Y, at.Z);
        var mask = masks[mCurrentViewIndex];
        float maskWidth = mask?.Width ?? MeshViewParams.IMAGE_WIDTH, maskHeight = mask?.Height ?? MeshViewParams.IMAGE_HEIGHT;
        var e = maskHeight / height * Screen.Width / maskWidth;
        mQuadMaskScale = new Vector2(e, RenderedVinylQuad.LAYOUT_HEIGHT / maskHeight);
        var quad = renderedQuad.LocalPosition;
        mQuadMaskOffset = new Vector2(((1f - e) / 2f) + (quad.X / maskWidth), quad.Y / maskHeight);
        if (Quad?.mRenderer?.Material is { } material)
        {
            material.SetTexture("_MaskTex", mask ?? WhiteMask);
            material.SetTextureScale("_MaskTex", mQuadMaskScale);
            material.SetTextureOffset("_MaskTex", mQuadMaskOffset);
        }
    }
}
