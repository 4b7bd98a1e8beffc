using System.Collections;
using Engine;
using Engine.Media;

namespace Velkor.Ravenbolt;

/// <summary>A racer's small photo, downloaded into the 2D sprite widget of its holder at 50 by 50.</summary>
public static class RaceAvatar
{
    public const int Size = 50;

    public static UITexture? Widget(SceneObject? holder) =>
        holder is { IsAlive: true } ? holder.GetComponentInChildren<UITexture>(true) : null;

    /// <summary>A clear one-pixel picture until the photo arrives, so the holder's frame shows through.</summary>
    public static void ShowPlaceholder(SceneObject? holder)
    {
        if (Widget(holder) is { } widget)
        {
            widget.MainTexture = new Texture(new Image(1, 1));
            widget.SetDimensions(Size, Size);
            widget.SceneObject.SetActive(true);
        }
    }

    /// <summary>The photo, when it downloads and decodes; anything else leaves the holder as it was.</summary>
    public static IEnumerator Download(SceneObject holder, string url)
    {
        // the address comes from another player's profile: only a web address is fetched
        if (!UIPopUp.IsWebAddress(url))
        {
            yield break;
        }

        using var request = WebRequest.Get(url).Send();
        yield return request;
        if (!request.IsSuccess || !holder.IsAlive || ImageCodec.Decode(request.Bytes) is not { } image || Widget(holder) is not { } widget)
        {
            yield break;
        }

        widget.MainTexture = new Texture(image);
        widget.SetDimensions(Size, Size);
        widget.SceneObject.SetActive(true);
    }
}
