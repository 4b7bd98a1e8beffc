namespace Velkor;

public partial class ExpandoObject
{
    /// <summary>The member as text; a missing member gives the empty text.</summary>
    public string ReadText(string name) => RecordConvert.ToText(this[name]);

    /// <summary>The member as a 32-bit integer by <see cref="RecordConvert.ReadInt"/>; missing gives 0.</summary>
    public int ReadInt(string name) => RecordConvert.ReadInt(this[name]);

    /// <summary>The member as a float by <see cref="RecordConvert.ReadFloat"/>; missing gives 0.</summary>
    public float ReadFloat(string name) => RecordConvert.ReadFloat(this[name]);

    /// <summary>The member as a flag by <see cref="RecordConvert.ReadBool"/>; missing gives false.</summary>
    public bool ReadBool(string name) => RecordConvert.ReadBool(this[name]);
}
