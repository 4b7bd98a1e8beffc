/*
 * A text part of a post; ShowPublish joins several with newlines.
 */
namespace Sdk.Odnoklassniki;

public sealed record OdTextMedia(string Text) : OdMediaItem;
