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
    public const float ScreenWaitSeconds = 5f;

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
        StartRoutine(OpenOnScreen(entry, screen));
    }

    private IEnumerator OpenOnScreen(DeveloperWindow entry, GarageSceneType screen)
    {
        var waited = 0f;
        while (!(ListGUI.curScene == screen && HasWindow(entry.Window)))
        {
            if (waited > ScreenWaitSeconds)
            {
                Debug.LogWarning("developer menu: the " + screen + " screen did not bring up " + entry.Caption);
                yield break;
            }

            waited += Time.UnscaledDeltaTime;
            yield return null;
        }

        entry.Open(this);
    }

    private static bool HasWindow(Type window) =>
        FindObjectsOfType<Component>(true).Any(c => window.IsInstanceOfType(c) && c.SceneObject.ActiveInHierarchy);
}
