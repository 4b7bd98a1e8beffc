/*
 * Merges a calendar record into one entry, handing the nested params to DC_GlobalInfoParams. A
 * member absent from the record leaves its field as it was.
 */
using Velkor;

/// <summary>One calendar entry: a sale, a special price or a news item.</summary>
public class DC_GlobalInfo
{
    public string? type;

    /// <summary>The entry's number; higher is newer.</summary>
    public int id;

    public DC_GlobalInfoParams? param;

    public void SetData(ExpandoObject data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.HasMember("type"))
        {
            type = RecordConvert.ToText(data["type"]);
        }

        if (data.HasMember("id"))
        {
            // Read before params, so that the exception below can name the entry.
            id = RecordConvert.ToInt(data["id"]);
        }

        if (data.TryGetMember("params", out object? value))
        {
            // A params member that is present but null also fails here; only an absent one is
            // skipped.
            if (value is not ExpandoObject record)
            {
                throw new InvalidCastException("Calendar entry " + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " has params that are not a record.");
            }

            // A second answer merges into the same params object, so values it omits survive.
            param ??= new DC_GlobalInfoParams();
            param.SetData(record);
        }
    }
}
