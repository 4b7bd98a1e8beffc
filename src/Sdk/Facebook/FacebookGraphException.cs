namespace Sdk.Facebook;

/// <summary>Ends a simulated Graph request with one of the Graph API's error records.</summary>
public sealed class FacebookGraphException : Exception
{
    public FacebookGraphException()
    {
    }

    public FacebookGraphException(string message)
        : base(message)
    {
    }

    public FacebookGraphException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    public FacebookGraphException(int code, string message)
        : base(message)
    {
        Code = code;
    }

    public int Code { get; } = 1;
}
