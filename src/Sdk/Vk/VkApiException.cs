/*
 * Pairs an API failure's message with VK's numeric code, which CodeText renders the same way under
 * every culture.
 */
using System.Globalization;

namespace Sdk.Vk;

/// <summary>Ends a simulated API method with one of VK's error codes.</summary>
public sealed class VkApiException : Exception
{
    public VkApiException()
    {
    }

    public VkApiException(string message)
        : base(message)
    {
    }

    public VkApiException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public VkApiException(int code, string message)
        : base(message)
    {
        Code = code;
    }

    /// <summary>
    /// Stays 1 unless the constructor that takes a code was used.
    /// </summary>
    public int Code { get; } = 1;

    public string CodeText => Code.ToString(CultureInfo.InvariantCulture);
}
