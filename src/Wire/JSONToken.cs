using System.Globalization;

namespace Velkor;

/// <summary>One token of JSON text: punctuation, a literal, a string or a number.</summary>
public sealed class JSONToken
{
    public JSONTokenType type;
    public object? value;

    public JSONToken()
    {
        type = JSONTokenType.UNKNOWN;
    }

    public JSONToken(JSONTokenType type, object? value)
    {
        this.type = type;
        this.value = value;
    }

    /// <summary>The value as error messages show it.</summary>
    internal string ValueText => value switch
    {
        null => string.Empty,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
