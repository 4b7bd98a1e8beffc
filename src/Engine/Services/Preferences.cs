namespace Engine;

/// <summary>Key-value preferences kept in one JSON file.</summary>
public static partial class Preferences
{
    public static void Save()
    {
    }
}
