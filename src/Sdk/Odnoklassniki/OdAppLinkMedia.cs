namespace Sdk.Odnoklassniki;

/// <summary>A link to the game's page with its picture and an action button.</summary>
public sealed record OdAppLinkMedia(string Text, string ImageUrl, string ImageMark, string ImageTitle, string ActionText, string ActionMark) : OdMediaItem;
