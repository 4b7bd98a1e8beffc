using Velkor;

/// <summary>
/// Base of the answer records: the answer's type and result word. <see cref="Parse{T}(ExpandoObject?)"/>
/// fills any record class from a dynamic record by public field name.
/// </summary>
public class DataClass
{
    public string type;
    public string errorCode;

    public DataClass()
    {
        type = string.Empty;
        errorCode = string.Empty;
    }

    /// <summary>A new record filled from the answer; on any failure an empty one, and the failure logged.</summary>
    public static T Parse<T>(ExpandoObject? data)
        where T : new()
    {
        try
        {
            return Parse(data, new T());
        }
#pragma warning disable CA1031 // a malformed answer must give an empty record, not end the game
        catch (Exception e)
#pragma warning restore CA1031
        {
            Debug.LogError("[DataClass] Parsing error: " + e.Message + "\n" + e.StackTrace);
            return new T();
        }
    }

    /// <summary>Fills the given record in place and returns it; failures reach the caller.</summary>
    /// <exception cref="FormatException">A value cannot be converted to its field's kind.</exception>
    /// <exception cref="OverflowException">A number is outside its field's range.</exception>
    /// <exception cref="InvalidCastException">A value of a kind the field cannot take.</exception>
    public static T Parse<T>(ExpandoObject? data, T target)
    {
        ArgumentNullException.ThrowIfNull(target);
        RecordFiller.Fill(data, target);
        return target;
    }
}
