using System.Numerics;
using Engine;

/// <summary>
/// One magazine photo: the car drawn through its material and stood, centred, on the bottom edge
/// of the garage picture. Every render target is cleared to transparent black before it is drawn.
/// </summary>
public static class PhotoMagazineComposer
{
    /// <summary>
    /// Where the car picture (w × h) lands in the background (W × H): the block of the car that is
    /// read and its lower-left corner in the background. A car wider or taller than the garage
    /// loses its sides evenly and its top, never its wheels.
    /// </summary>
    public static (int SrcX, int SrcY, int Width, int Height, int DestX, int DestY) CarPlacement(int W, int H, int w, int h)
    {
        var x = (int)((W - w) * 0.5f);
        var srcX = Math.Max(0, -x);
        var width = Math.Max(0, Math.Min(w - srcX, W));
        var height = Math.Max(0, Math.Min(h, H));
        return (srcX, 0, width, height, Math.Max(0, x), 0);
    }

    /// <summary>The car's material for a view: wheels drawn over the body except from the front.</summary>
    public static Material CarMaterial(PhotoMagazineCar.CarView view, Texture body, Texture? wheels, Texture? vinyl, Texture none)
    {
        ArgumentNullException.ThrowIfNull(body);
        var material = new Material(view == PhotoMagazineCar.CarView.Front ? PhotoMagazineShaders.CarNoWheels : PhotoMagazineShaders.Car);
        if (view != PhotoMagazineCar.CarView.Front)
        {
            material.SetTexture("_WheelTexture", wheels ?? none);
        }

        material.SetTexture("_BodyTexture", body);
        material.SetTexture("_VinylTexture", vinyl ?? none);
        return material;
    }

    /// <summary>The photo, W × H of the background; the background and every picture made on the way are let go.</summary>
    public static Image Compose(PhotoMagazineCar.CarView view, Texture back, Texture body, Texture? wheels, Texture? vinyl)
    {
        ArgumentNullException.ThrowIfNull(back);
        ArgumentNullException.ThrowIfNull(body);
        int W = back.Width, H = back.Height, w = body.Width, h = body.Height;
        var previous = Graphics.ActiveTarget;
        var backTarget = Cleared(W, H);
        var carTarget = Cleared(w, h);
        var combineTarget = Cleared(W, H);
        var none = new Texture(new Image(2, 2));
        Texture? backCopy = null, frontTexture = null;
        try
        {
            Graphics.Blit(back, backTarget);
            backCopy = new Texture(Graphics.ReadTarget(backTarget));

            Graphics.Blit(body, carTarget, CarMaterial(view, body, wheels, vinyl, none));
            var front = new Image(W, H);
            var (srcX, srcY, width, height, destX, destY) = CarPlacement(W, H, w, h);
            Graphics.SetRenderTarget(carTarget);
            Graphics.ReadPixels(srcX, srcY, width, height, front, destX, destY);
            frontTexture = new Texture(front);

            var combine = new Material(PhotoMagazineShaders.Combine);
            combine.SetTexture("_TextureBack", backCopy);
            combine.SetTexture("_TextureFront", frontTexture);
            combine.SetTextureScale("_TextureFront", new Vector2((float)W / front.Width, (float)H / front.Height));
            combine.SetTextureOffset("_TextureFront", new Vector2((W + front.Width) * 0.5f / W, (H + front.Height) * 0.5f / H));
            Graphics.Blit(backCopy, combineTarget, combine);
            return Graphics.ReadTarget(combineTarget);
        }
        finally
        {
            Graphics.SetRenderTarget(previous);
            backTarget.Dispose();
            carTarget.Dispose();
            combineTarget.Dispose();
            backCopy?.Dispose();
            frontTexture?.Dispose();
            none.Dispose();
            back.Dispose();
        }
    }

    private static RenderTarget Cleared(int width, int height)
    {
        var target = new RenderTarget(Math.Max(1, width), Math.Max(1, height));
        Graphics.SetRenderTarget(target);
        Graphics.Clear(Color.Clear);
        return target;
    }
}
