using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>
/// After a save: the three view pictures, one view a frame, masked and cut to 760 × 570, sent in
/// one upload with the key of "customize.getKey". A save waits a while for its key; an upload
/// that fails is told to the player and made again at the next save, so the garage's pictures
/// catch up with the stored stickers.
/// </summary>
public partial class VinylCar
{
    /// <summary>Seconds of game time a save waits for its upload key.</summary>
    public const float KEY_TIME_LIMIT = 15f;

    /// <summary>A save is under way; a second press waits for it.</summary>
    public bool mSaving;

    /// <summary>The stored stickers changed and the garage's pictures do not show it yet.</summary>
    public bool mPicturesOutdated;

    public static string GetVinylImageUploadPath(string? senderId, string? userId, int imageNumber, string? key, int vinylGroup)
    {
        if (string.IsNullOrEmpty(senderId) || string.IsNullOrEmpty(userId) || imageNumber < 0)
        {
            return string.Empty;
        }

        // every value is escaped, so none can add parameters of its own
        return AppConfig.UploadServerAddress.TrimEnd('/') + "/upload/index.n?id=" + Uri.EscapeDataString(senderId) + "&id2=" + Uri.EscapeDataString(userId)
            + "&n=" + imageNumber.ToString(CultureInfo.InvariantCulture) + "&key=" + Uri.EscapeDataString(key ?? string.Empty)
            + "&h=" + Uri.EscapeDataString(AppConfig.serverHost) + "&p=" + AppConfig.serverPort.ToString(CultureInfo.InvariantCulture)
            + "&g=" + vinylGroup.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The address as the log may show it: the key's value left out.</summary>
    public static string WithoutKey(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        var at = url.IndexOf("&key=", StringComparison.Ordinal);
        if (at < 0)
        {
            return url;
        }

        var end = url.IndexOf('&', at + 1);
        return url[..(at + 5)] + (end < 0 ? string.Empty : url[end..]);
    }

    /// <summary>Makes and sends the pictures once the upload key is there.</summary>
    public void PrepareRenderedVinylImages()
    {
        mPicturesOutdated = true;
        StartRoutine(PicturesWhenKeyed(), "VinylCar pictures");
    }

    public Texture PrepareRenderedVinylImage()
    {
        var source = Quad?.mRenderTexure;
        var width = VinylViewPictures.TargetWidth(source?.Width ?? Screen.Width, source?.Height ?? Screen.Height);
        using var target = new RenderTarget(Math.Max(1, width), MeshViewParams.INITIAL_SCREEN_HEIGHT, StickerController.RENDER_TEXTURE_DEPTH) { Name = "VinylView" };
        mVinylResultRenderShader ??= VinylShaders.RenderMasked;
        var material = new Material(mVinylResultRenderShader);
        material.SetTexture("_MaskTex", masks[mCurrentViewIndex] ?? WhiteMask);
        material.SetTextureScale("_MaskTex", mQuadMaskScale);
        material.SetTextureOffset("_MaskTex", mQuadMaskOffset);
        var previous = Graphics.ActiveTarget;
        Graphics.SetRenderTarget(target);
        Graphics.Clear(Color.Clear, ClearFlags.Color);
        if (source is not null)
        {
            Graphics.Blit(source, target, material);
        }

        var (x, y) = VinylViewPictures.Window(target.Width, CurrentMeshView?.shift ?? default);
        var picture = VinylViewPictures.Cut(Graphics.ReadTarget(target), x, y);
        Graphics.SetRenderTarget(previous);
        return new Texture(picture) { Name = "VinylView" + mCurrentViewIndex.ToString(CultureInfo.InvariantCulture) };
    }

    public void OnImagesUploadComplete(string text)
    {
        Debug.Log("[VinylCar] OnImagesUploadComplete " + text);
        mPicturesOutdated = false;
        mQuitOnUserInfoUpdate = true;
        CarSpritesManager.ClearCachedVinyls();
        Request.GetUserInfo();
    }

    private IEnumerator PicturesWhenKeyed()
    {
        var deadline = Time.UnscaledTime + KEY_TIME_LIMIT;
        while (mUploadToken.Length == 0 && Time.UnscaledTime < deadline)
        {
            yield return null;
        }

        if (mUploadToken.Length == 0)
        {
            SaveFailed("VINYL_UPLOAD_NO_KEY");
            yield break;
        }

        yield return PicturesRoutine();
    }

    private IEnumerator PicturesRoutine()
    {
        var pictures = new Texture?[VinylViewPictures.Slots.Count];
        pictures[VinylViewPictures.SlotOf(mCurrentViewIndex)] = PrepareRenderedVinylImage();
        var renderer = Quad?.mRenderer;
        if (renderer is not null)
        {
            renderer.Enabled = false;
        }

        for (var count = 0; count < 2; count++)
        {
            ChangeView(VinylViewPictures.NextView(mCurrentViewIndex));
            yield return null;
            pictures[VinylViewPictures.SlotOf(mCurrentViewIndex)] = PrepareRenderedVinylImage();
        }

        if (renderer is not null)
        {
            renderer.Enabled = true;
        }

        var own = Player.UserInfo;
        var id = own?.infoUID.ToString(CultureInfo.InvariantCulture);
        var url = GetVinylImageUploadPath(id, id, 2, mUploadToken, own?.carVinylID ?? 0);
        Debug.Log("[VinylCar] Upload to " + WithoutKey(url));

        // a key is good for one upload
        mUploadToken = string.Empty;
        try
        {
            ImageUploader.UploadPNGs(pictures.OfType<Texture>().ToList(), url, VinylViewPictures.FieldNames, VinylViewPictures.FileNames, OnImagesUploadComplete);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or IOException or UriFormatException)
        {
            Debug.LogError("[VinylCar] the view pictures were not taken: " + e.Message);
            SaveFailed("VINYL_UPLOAD_FAILED");
        }
        finally
        {
            foreach (var picture in pictures)
            {
                picture?.Dispose();
            }

            Request.GetKey(this);
        }
    }

    /// <summary>The save could not finish: the player hears why and may save again.</summary>
    private void SaveFailed(string key)
    {
        mSaving = false;
        if (FindObjectOfType<VinylPanel>() is { } panel)
        {
            panel.preloader?.SetActive(false);
        }

        Message(key);
    }
}
