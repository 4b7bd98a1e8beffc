namespace Sdk.Odnoklassniki;

/// <summary>One item of a post the publish dialog shows: a text, a photo or an application link.</summary>
public abstract record OdMediaItem;
