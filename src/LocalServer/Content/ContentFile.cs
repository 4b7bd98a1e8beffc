namespace LocalServer.Content;

/// <summary>A file the content server hands out, with its content type.</summary>
public sealed record ContentFile(byte[] Bytes, string ContentType);
