using Engine;

namespace Sdk.Odnoklassniki;

/// <summary>A photo taken from a texture; the dialog uploads it when the post is published.</summary>
public sealed record OdPhotoMedia(Texture Photo) : OdMediaItem;
