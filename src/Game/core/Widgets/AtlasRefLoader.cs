/*
 * Chooses between SD and HD atlases by setting the Replacement of a reference atlas. Three
 * components do this in Awake, from a path, a list of folders or direct references, and share the
 * height test in AtlasQuality. Nothing here repeats the choice if the screen height changes later.
 */
using Engine;

/// <summary>Points a packaged reference atlas at its SD or HD version by the screen height.</summary>
public class AtlasRefLoader : Behaviour
{
    public string pathRef = string.Empty;
    public int minHDScreenHeight = 1000;
    public string pathSD = string.Empty;
    public string pathHD = string.Empty;

    protected override void Awake()
    {
        var reference = UIAtlas.Load(pathRef);
        if (reference is null)
        {
            return;
        }

        // The last "Ref" and whatever follows it are cut off: "UI/MainRef" leads to "UI/MainSD".
        // Without "Ref" the switch is skipped, even if both paths are set.
        var at = pathRef.LastIndexOf("Ref", StringComparison.Ordinal);
        if (at < 0)
        {
            return;
        }

        // A path that is already set wins over the derived one.
        if (pathSD.Length == 0)
        {
            pathSD = pathRef[..at] + "SD";
        }

        if (pathHD.Length == 0)
        {
            pathHD = pathRef[..at] + "HD";
        }

        if (UIAtlas.Load(AtlasQuality.IsHD(minHDScreenHeight) ? pathHD : pathSD) is { } chosen)
        {
            reference.Replacement = chosen;
        }
    }
}

/// <summary>The same switch for every atlas folder of a list: a folder ".../G" holds "G" + "Ref", "SD" and "HD".</summary>
public class AtlasRefListLoader : Behaviour
{
    public int minHDScreenHeight = 1000;
    public string[] paths = [];

    protected override void Awake()
    {
        var hd = AtlasQuality.IsHD(minHDScreenHeight);
        Debug.Log("Atlas switcher: " + (hd ? "HD" : "SD"));
        foreach (var raw in paths)
        {
            var path = raw.EndsWith('/') ? raw[..^1] : raw;
            var slash = path.LastIndexOf('/');
            if (slash < 0)
            {
                continue;
            }

            // The name keeps its leading slash: "UI/G/" becomes path "UI/G" and name "/G", which
            // gives "UI/G/GRef".
            var name = path[slash..];
            if (UIAtlas.Load(path + name + "Ref") is { } reference && UIAtlas.Load(path + name + (hd ? "HD" : "SD")) is { } chosen)
            {
                reference.Replacement = chosen;
            }
        }
    }
}

/// <summary>The switch for three atlases referenced directly.</summary>
public class AtlasRefSwitcher : Behaviour
{
    public UIAtlas? atlasRef;
    public int minHDScreenHeight = 1000;
    public UIAtlas? SD;
    public UIAtlas? HD;

    protected override void Awake()
    {
        // All three are required, including the one that will not be chosen.
        if (atlasRef is not null && SD is not null && HD is not null)
        {
            atlasRef.Replacement = AtlasQuality.IsHD(minHDScreenHeight) ? HD : SD;
        }
    }
}

internal static class AtlasQuality
{
    /// <summary>
    /// The limit itself counts as HD: with 1000, a height of 1000 is HD and 999 is SD.
    /// </summary>
    public static bool IsHD(int minHDScreenHeight) => Screen.Height >= minHDScreenHeight;
}
