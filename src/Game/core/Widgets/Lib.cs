using System.Globalization;
using System.Numerics;
using System.Xml;
using Engine;

/// <summary>Template placement under a parent, clearing a parent's children, and small text and number conversions.</summary>
public class Lib : Behaviour
{
    private static Transform? mTempContainer { get => State.mTempContainer; set => State.mTempContainer = value; }

    /// <summary>A copy of the template's object under the parent at its origin; the copy's component of type T.</summary>
    public static T? AddObject<T>(T template, Transform parent, bool active = false)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = AddObject(template.SceneObject, parent, active);
        return copy?.GetComponent<T>();
    }

    public static SceneObject? AddObject(SceneObject template, Transform parent, bool active = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        var copy = SceneObject.Instantiate(template, parent);
        if (copy is null)
        {
            return null;
        }

        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        copy.Transform.LocalScale = Vector3.One;
        if (active)
        {
            copy.SetActive(true);
        }

        return copy;
    }

    /// <summary>Empties a transform at once: the children go inactive under "_temp_" and are destroyed at the end of the frame.</summary>
    public static void RemoveObjects(Transform? root)
    {
        if (root is null || !root.IsAlive)
        {
            return;
        }

        if (mTempContainer is not { IsAlive: true })
        {
            var temp = new SceneObject("_temp_");
            SceneObject.KeepAcrossScenes(temp);
            mTempContainer = temp.Transform;
        }

        while (root.ChildCount > 0)
        {
            var child = root.GetChild(0);
            child.SceneObject.SetActive(false);
            child.SetParent(mTempContainer, false);
            Destroy(child.SceneObject);
        }
    }

    public static string[] ParseStr(string? text, string separator) => (text ?? string.Empty).Split(separator);

    /// <summary>0 for an empty text; a text that is no number throws <see cref="FormatException"/>.</summary>
    public static int StrToInt(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>0 for an empty text; read in the invariant format, as the texts are written.</summary>
    public static float StrToFloat(string? text) =>
        string.IsNullOrEmpty(text) ? 0f : float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>"hh:mm:ss" of whole seconds; times below zero show as 00:00:00.</summary>
    public static string FloatToTime(float seconds)
    {
        var s = seconds <= 0f || float.IsNaN(seconds) ? 0L : (long)seconds;
        var h = s / 3600;
        var m = s % 3600 / 60;
        var sec = s % 60;
        var ci = CultureInfo.InvariantCulture;
        return (s <= 35999 ? "0" : string.Empty) + h.ToString(ci) + ":" + (m < 10 ? "0" : string.Empty) + m.ToString(ci) + ":" +
            (sec <= 9 ? "0" : string.Empty) + sec.ToString(ci);
    }

    public static int TimeToFloat(string? text)
    {
        var parts = ParseStr(text, ":");
        int Part(int i) => i < parts.Length ? StrToInt(parts[i]) : 0;
        return (Part(0) * 3600) + (Part(1) * 60) + Part(2);
    }

    /// <summary>The point as the main camera sees it, in pixels from the screen's centre; zero without a camera.</summary>
    public static Vector3 ConvertPointToScreen(Vector3 world)
    {
        var cam = Camera.Main;
        if (cam is null)
        {
            return Vector3.Zero;
        }

        var p = cam.WorldToScreenPoint(world);
        return new Vector3(p.X - (Screen.Width / 2f), p.Y - (Screen.Height / 2f), 0f);
    }

    public static Vector3 ConvertPointToScreenInt(Vector3 world)
    {
        var p = ConvertPointToScreen(world);
        return new Vector3(MathF.Truncate(p.X), MathF.Truncate(p.Y), 0f);
    }

    public static int GetArgInt(XmlElement element, string name) => StrToInt(GetArgStr(element, name));

    public static float GetArgFloat(XmlElement element, string name) => StrToFloat(GetArgStr(element, name));

    public static string GetArgStr(XmlElement element, string name)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.GetAttribute(name);
    }

    private static Values State => GameState.Current.Lib;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public Transform? mTempContainer;
    }
}
