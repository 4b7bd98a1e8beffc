using Engine;
using ravenbolt.ads;

/// <summary>
/// Offered when the server refuses an action for lack of energy: buy coffee, ask friends, or, on
/// a plain close, watch an energy ad.
/// </summary>
public class NotEnoughEnergyWindow : Behaviour, IOnDialogHide
{
    public const string PATH = "UI/_Panels/Ask Energy Window";
    public const string COFFEE_BUTTON = "BtnCoffee";
    public const string FRIEND_BUTTON = "BtnFriend";
    public const string CLOSE_BUTTON = "BtnClose";

    /// <summary>The phone's page of energy asks from friends.</summary>
    public const int PDA_PAGE_ENERGY = 5;

    public bool closedByCloseBtn = true;

    public static bool shown { get => State.shown; set => State.shown = value; }

    private static Values State => GameState.Current.NotEnoughEnergyWindow;

    public static void Show()
    {
        // a race scene has no room for it; it opens with the garage
        // the race comes in beside the loader scene, which stays the active one: any race scene loaded or loading counts
        if (RaceSceneLoaded())
        {
            SceneLoader.AddCallback(SceneLoader.SCENE_MAIN, () => RoutineRunner.Start(ShowOverTheGarage()));
            return;
        }

        if (Velkor.UIDialogWindow.Show(PATH, false) is null)
        {
            return;
        }

        AMPManager.LogEvent(new AMPManagerEventLowEnergyPopup());
        shown = true;
    }

    private static bool RaceSceneLoaded()
    {
        if (SceneManager.ActiveSceneName.Contains("Race", StringComparison.Ordinal) || SceneLoader.sceneNameToLoad.Contains("Race", StringComparison.Ordinal))
        {
            return true;
        }

        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            if (SceneManager.GetSceneAt(i).Name.Contains("Race", StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // the garage's windows are laid out a frame or more after its scene has loaded
    private static System.Collections.IEnumerator ShowOverTheGarage()
    {
        for (var i = 0; i < 300 && SceneObject.Find("Anchor Center") is null; i++)
        {
            yield return null;
        }

        Show();
    }

    public void BuyCoffee()
    {
        closedByCloseBtn = false;
        Close();
        if (ShopModule.GetGadget(UIGadgets.STRINGID_COFFEE) is { } coffee)
        {
            GameEventDispatcher.GameEvent(ClientEvent.WindowGadgetShow, [coffee]);
        }
    }

    public void AskFriend()
    {
        closedByCloseBtn = false;
        Close();
        GameEventDispatcher.GameEvent(ClientEvent.WindowPDAShow, [PDA_PAGE_ENERGY]);
    }

    public void Close() => GetComponent<Velkor.UIDialogWindow>()?.Hide();

    public void OnDialogHide()
    {
        if (!shown)
        {
            return;
        }

        shown = false;
        if (closedByCloseBtn && AdsManager.AdIsReady(AdsManager.PlacementId.energy))
        {
            VideoAdsWindow.Show(null);
        }
    }

    protected override void Awake()
    {
        // a copy of the template: its buttons still point at the template's window
        WindowButtons.Bind(SceneObject, COFFEE_BUTTON, BuyCoffee);
        WindowButtons.Bind(SceneObject, FRIEND_BUTTON, AskFriend);
        WindowButtons.Bind(SceneObject, CLOSE_BUTTON, Close);
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
