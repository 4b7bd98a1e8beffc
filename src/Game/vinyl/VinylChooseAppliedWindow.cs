using Engine;
using Velkor.Ravenbolt;

/// <summary>The stickers on the car in layer order; choosing one makes it the one edited.</summary>
public class VinylChooseAppliedWindow : ServerEventQueueBehaviour, IOnDialogHide
{
    public const string PATH = "UI/_Panels/VinylsChooseApplied";

    public UIGrid? itemsContainer;
    public SceneObject? itemPrototype;

    /// <summary>The catalogue's atlases, seen from here.</summary>
    public static List<UIAtlas>? StickersAtlases
    {
        get => VinylChooseWindow.StickersAtlases;
        set => VinylChooseWindow.StickersAtlases = value;
    }

    public static void Show()
    {
        Velkor.UIDialogWindow.Show(PATH, true);
        RenderedVinylQuad.SetVisible(false);
    }

    public void OnDialogHide() => RenderedVinylQuad.SetVisible(true);

    public void Hide() => SceneObject.GetComponent<Velkor.UIDialogWindow>()?.Hide();

    // the window is a copy of its template: the copy binds its own controls
    protected override void Awake() => VinylWindowsTemplate.Bind(SceneObject, "BtnClose", Hide);

    protected override void Start()
    {
        itemPrototype?.SetActive(false);
        if (itemsContainer is null || itemPrototype is null)
        {
            return;
        }

        foreach (var sticker in StickerController.mAppliedStickers)
        {
            if (sticker is not { IsAlive: true, Failed: false } || Instantiate(itemPrototype, itemsContainer.Transform) is not { } row)
            {
                continue;
            }

            row.Transform.LocalScale = System.Numerics.Vector3.One;
            row.GetComponent<VinylChooseAppliedWindowItem>()?.Init(sticker);
            row.SetActive(true);
        }

        itemsContainer.Reposition();
    }
}
