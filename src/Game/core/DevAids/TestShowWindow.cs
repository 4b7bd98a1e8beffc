using System.Collections;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// The developer menu's operations: each opens one of the game's windows with test data. Nothing
/// here credits the player; a window's own buttons still ask the server, which checks them.
/// </summary>
public class TestShowWindow : GameEvent
{
    private Action? mAfterEditor;

    public void ShowQuestCompleteWindow() => Velkor.QuestCompleteWindow.Show(null);

    public void ShowDailyBonus()
    {
        UIDailyBonus.userDailyMoney = new DC_UserDailyMoney();
        GameEventDispatcher.GameEvent(ClientEvent.ResponseDailyMoney);
    }

    /// <summary>The player's own energy, reputation and level, so the window changes none of them.</summary>
    public void ShowNewLevel()
    {
        var info = Player.UserInfo;
        var record = new ExpandoObject();
        record["energy"] = info?.energy ?? 0;
        record["reputation"] = info?.reputation ?? 0;
        record["level"] = info?.level ?? 0;
        GameEventDispatcher.GameEvent(ClientEvent.ResponseUserLevel, [record]);
    }

    public void ShowCarBought() =>
        GameEventDispatcher.GameEvent(ClientEvent.CarShopWindowBuyedShow,
        [
            new DC_ShopCar { name = "Test Car Name", attrs = new DC_ShopAttrData { reputation = 10 } },
        ]);

    public void ShowAchievementReachedWindow()
    {
        var record = new ExpandoObject();
        record["name"] = "test";
        record["note"] = "test";
        record["level"] = 1;
        record["stringID"] = "test";
        AchievementReachedWindow.Show(record);
    }

    public void ShowBalanceIncreasedWindow() =>
        BalanceIncreasedWindow.Show(Player.UserInfo?.moneyRU ?? 0, Player.UserInfo?.moneyEU ?? 0);

    public void ShowNotEnoughEnergyWindow() => NotEnoughEnergyWindow.Show();

    public void ShowStarterPackWindow() => StarterPackWindow.Show();

    public void ShowVKCreatePhotoAlbumConfirmWindow() => VKCreatePhotoAlbumConfirmWindow.Show();

    public void ShowSocialAuthNeededWindow() => SocialAuthNeededWindow.Show();

    /// <summary>How long a window's screen may take to come up before the entry gives up.</summary>
    public const float ScreenWaitSeconds = 10f;

    /// <summary>How long the vinyl editor's car may take to arrive before its window is given up.</summary>
    public const float EditorWaitSeconds = 30f;

    /// <summary>Opens the entry's window, on its screen first when only one screen holds it.</summary>
    public void Show(DeveloperWindow entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        if (entry.Screen is not { } screen || ListGUI.curScene == screen && HasWindow(entry.Window))
        {
            entry.Open(this);
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [screen]);
        StartRoutine(Once(() => ListGUI.curScene == screen && HasWindow(entry.Window), () => entry.Open(this), "the " + screen + " screen"));
    }

    /// <summary>Runs the action once the condition holds; gives up, with a warning, after a while.</summary>
    private static IEnumerator Once(Func<bool> ready, Action action, string what)
    {
        var waited = 0f;
        while (!ready())
        {
            if (waited > ScreenWaitSeconds)
            {
                Debug.LogWarning("developer menu: " + what + " did not come up");
                yield break;
            }

            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        action();
    }

    /// <summary>
    /// The vinyl windows work on the editor's car: the editor opens, and the window once the car
    /// is in; the editor ends its loading by lifting the shared fader, which would take a window
    /// shown before with it.
    /// </summary>
    public void ShowInVinylEditor(Action show)
    {
        ArgumentNullException.ThrowIfNull(show);
        mAfterEditor = show;
        VinylScreen.Open();
        StartRoutine(ForgetEditorWait(show));
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName == ClientEvent.FaderHide && mAfterEditor is { } show && VinylScreen.Instance?.car is { Initialized: true })
        {
            mAfterEditor = null;
            StartRoutine(NextFrame(show));
        }
    }

    // the fader takes the same event after this listener: the window shows once it has
    private static IEnumerator NextFrame(Action show)
    {
        yield return null;
        show();
    }

    private IEnumerator ForgetEditorWait(Action show)
    {
        yield return new WaitRealSeconds(EditorWaitSeconds);
        if (mAfterEditor == show)
        {
            mAfterEditor = null;
            Debug.LogWarning("developer menu: the vinyl editor's car did not come");
        }
    }

    private static bool HasWindow(Type window) =>
        FindObjectsOfType<Component>(true).Any(c => window.IsInstanceOfType(c) && c.SceneObject.ActiveInHierarchy);
}
