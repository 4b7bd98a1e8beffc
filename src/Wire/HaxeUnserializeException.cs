namespace Velkor.Quill;

/// <summary>Haxe text that cannot be read; the message says why and where.</summary>
public sealed class HaxeUnserializeException : FormatException
{
    public HaxeUnserializeException()
    {
    }

    public HaxeUnserializeException(string message) : base(message)
    {
    }

    public HaxeUnserializeException(string message, Exception innerException) : base(message, innerException)
    {
    }
}
