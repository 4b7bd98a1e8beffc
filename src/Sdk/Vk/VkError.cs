namespace Sdk.Vk;

/// <summary>An API error: VK's code as text ("15" is access denied) and its message.</summary>
public sealed record VkError(string ErrorCode, string ErrorMessage);
