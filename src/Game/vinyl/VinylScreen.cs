using Engine;

/// <summary>
/// The vinyl editor screen of "Main": the editor car and the objects of the editor, shown while
/// the player edits a livery and hidden otherwise.
/// </summary>
public class VinylScreen : Behaviour
{
    public VinylCar? car;
    public List<SceneObject> content = [];

    public static VinylScreen? Instance
    {
        get => State.Instance is { IsAlive: true } screen ? screen : null;
        private set => State.Instance = value;
    }

    /// <summary>The editor is open: its content is showing.</summary>
    public bool IsShown { get; private set; }

    private static Values State => GameState.Current.VinylScreen;

    /// <summary>Opens the editor on the player's current car, in the side view.</summary>
    public static void Open()
    {
        if (Instance is not { car: { } editorCar } screen || Player.UserInfo is not { } own)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.VinylsSide]);
        screen.ShowContent();
        editorCar.modelID = own.carID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        editorCar.Init();
    }

    public void ShowContent() => Show(true);

    public void HideContent() => Show(false);

    public void QuitVinylScreen()
    {
        StickerController.Deinit();
        car?.Deinit();
        HideContent();
        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.Styling]);
    }

    protected override void Awake() => Instance = this;

    protected override void Start() => HideContent();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(State.Instance, this))
        {
            Instance = null;
        }
    }

    private void Show(bool show)
    {
        IsShown = show;
        foreach (var item in content)
        {
            if (IsLive(item))
            {
                item.SetActive(show);
            }
        }

        foreach (var source in FindObjectsOfType<GestureInputSource>(true))
        {
            source.SceneObject.SetActive(show);
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public VinylScreen? Instance;
    }
}
