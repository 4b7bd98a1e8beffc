using Engine;
using Velkor.Ravenbolt;

/// <summary>The pictures of catalogue parts, by their text id, from the content server's shop items.</summary>
internal static class PartPictures
{
    public static string Url(string stringId) => AppConfig.AssetsPath + "shopitems/" + Uri.EscapeDataString(stringId) + ".png";

    public static void Show(UITexture? texture, string? stringId)
    {
        if (texture is null || !texture.IsAlive)
        {
            return;
        }

        texture.MainTexture = null;
        if (!string.IsNullOrEmpty(stringId))
        {
            ImageLoader.Load(Url(stringId), texture, false);
        }
    }
}
