using System.Collections;
using System.Globalization;
using Engine;

/// <summary>
/// The developer overlay: the memory in use, or while the radio panel shows, how many objects of
/// each kind the game holds; its switch releases the slot machine's textures the lottery is done with.
/// </summary>
public class DetectLeaks : Behaviour
{
    public const string SLOT_MACHINE_TEXTURE = "slotmachine";

    public bool clear;
    public bool restore;
    public bool show;

    public UILabel? labelMemory;
    public UILabel? labelObjects;
    private string? mShownText;

    protected override void Update()
    {
        if (clear)
        {
            clear = false;
            StartRoutine(ReleaseSlotMachineTextures());
        }

        if (restore)
        {
            restore = false;
        }
    }

    protected override void LateUpdate()
    {
        var counting = UIRadio.show;
        labelMemory?.SceneObject.SetActive(!counting);
        labelObjects?.SceneObject.SetActive(counting);
        var label = counting ? labelObjects : labelMemory;
        var text = counting ? CountsText(LoadedObjects.Take()) : MemoryText(GC.GetTotalMemory(false));
        if (label is not null && text != mShownText)
        {
            mShownText = text;
            label.Text = text;
        }
    }

    public static string MemoryText(long bytes) => "Memory: " + (bytes / 1048576).ToString(CultureInfo.InvariantCulture);

    /// <summary>One line per kind, then an empty one.</summary>
    public static string CountsText(LoadedObjects census)
    {
        ArgumentNullException.ThrowIfNull(census);
        return string.Join('\n',
            "All " + Number(census.All),
            "Textures " + Number(census.Textures.Count),
            "AudioClips " + Number(census.AudioClips.Count),
            "Meshes " + Number(census.Meshes.Count),
            "Materials " + Number(census.Materials.Count),
            "SceneObjects " + Number(census.SceneObjects.Count),
            "Components " + Number(census.Components),
            " ");
    }

    /// <summary>
    /// Drops every reference to a slot machine texture outside the slot machine, then releases the
    /// ones nothing holds any more; a texture the slot machine shows is never released under it.
    /// </summary>
    public IEnumerator ReleaseSlotMachineTextures()
    {
        var inUse = LotteryTextures();
        var dropped = new HashSet<Texture>();
        foreach (var widget in FindObjectsOfType<UITexture>(true))
        {
            if (widget.MainTexture is { Name: SLOT_MACHINE_TEXTURE } texture && !inUse.Contains(texture))
            {
                Debug.Log("DetectLeaks: releasing " + texture.Name);
                dropped.Add(texture);
                widget.MainTexture = null;
            }
        }

        yield return WaitEndOfFrame.Instance;
        var held = LoadedObjects.Take().Textures;
        foreach (var texture in dropped)
        {
            if (!held.Contains(texture))
            {
                texture.Dispose();
            }
        }

        GC.Collect();
    }

    private static HashSet<Texture> LotteryTextures()
    {
        var used = new HashSet<Texture>();
        foreach (var lottery in FindObjectsOfType<UILottery>(true))
        {
            foreach (var widget in lottery.SceneObject.GetComponentsInChildren<UITexture>(true))
            {
                if (widget.MainTexture is { } texture)
                {
                    used.Add(texture);
                }
            }
        }

        return used;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
