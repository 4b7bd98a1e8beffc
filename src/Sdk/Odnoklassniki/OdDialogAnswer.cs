namespace Sdk.Odnoklassniki;

/// <summary>What an invite, suggest or publish dialog answered before it closed.</summary>
public sealed record OdDialogAnswer(bool Success, string Text);
