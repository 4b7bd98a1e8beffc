namespace Sdk.Vk;

/// <summary>One picture of a wall share: its file name, encoded bytes and type.</summary>
public sealed record VkSharePicture(string FileName, byte[] Bytes, string MimeType = "image/jpeg");
