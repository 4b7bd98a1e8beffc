namespace Velkor;

/// <summary>The one record a server or social event carries.</summary>
public class DataEventArgs(ExpandoObject? data)
{
    private readonly ExpandoObject? mData = data;

    public ExpandoObject? Data => mData;
}
