namespace Velkor;

/// <summary>JSON text that cannot be read, or that holds no record where one is required.</summary>
public sealed class JSONParseException : FormatException
{
    public JSONParseException()
    {
    }

    public JSONParseException(string message) : base(message)
    {
    }

    public JSONParseException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
