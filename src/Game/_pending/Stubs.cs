/*
 * Keeps values by name in a dictionary and carries such an object in event arguments. The JSON and
 * Haxe methods return fixed results whatever they are given.
 */
namespace Velkor
{
    public class ExpandoObject
    {
        private readonly Dictionary<string, object?> m = new();
        /// <summary>
        /// A missing name reads as null, like a stored null; HasMember tells the two apart.
        /// </summary>
        public object? this[string name] { get => m.TryGetValue(name, out var v) ? v : null; set => m[name] = value; }
        public bool HasMember(string name) => m.ContainsKey(name);
        public bool Remove(string name) => m.Remove(name);
        public IEnumerable<string> GetDynamicMemberNames() => m.Keys;
        public string ToJSONString() => "{}";
        public static string ConvertToJSONString(object? value) => "{}";
    }
    public class DataEventArgs(ExpandoObject? data) : EventArgs { public ExpandoObject? Data => data; }
}
namespace Velkor.Quill
{
    public static class HaxeSerializer { public static string Run(object? v) => "n"; }
    public static class HaxeUnserializer { public static object? Run(string s) => null; }
}
