/*
 * Lists the windows that can be opened by hand in a developer run and says how each one is brought
 * up. DeveloperMenuTemplate makes a button per entry in list order; a click passes the entry
 * through DeveloperMenu.Open to TestShowWindow.Show, which runs the entry's action. An action
 * takes one of three routes: a method of TestShowWindow, a client event sent through Raise, or a
 * direct call to the window's own class. Raise sends null in place of the whole argument array
 * when there are no arguments or when one of them is null, so a listener never gets a partly
 * filled array from here.
 */
using Ravenbolt.Clan;
using ravenbolt.ads;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

/// <summary>
/// Every window the developer menu opens, one line each, in the menu's order. The test data comes
/// from the catalogue and the player as they are; a purchase or a sale a window offers goes to the
/// server like any other.
/// </summary>
public static class DeveloperWindows
{
    /// <summary>
    /// The list is built once, but the test data is fetched inside the lambdas, so each click reads
    /// the catalogue and the player as they are then. An entry without a screen opens at once. One
    /// with a screen, such as "Lottery win", first makes TestShowWindow switch to that screen and
    /// wait up to ten seconds for an active component of the entry's window type, so that type must
    /// match a component the screen really holds. The vinyl entries go through ShowInVinylEditor
    /// because their windows need the editor's car loaded. An entry's position sets its button's
    /// number and its cell in the grid.
    /// </summary>
    public static IReadOnlyList<DeveloperWindow> All { get; } =
    [
        new("Quest complete", typeof(QuestCompleteWindow), static t => t.ShowQuestCompleteWindow()),
        new("Daily bonus", typeof(UIDailyBonus), static t => t.ShowDailyBonus()),
        new("New level", typeof(UINewLevelWindow), static t => t.ShowNewLevel()),
        new("Car bought", typeof(UICarShopWindowBuyed), static t => t.ShowCarBought()),
        new("Achievement", typeof(AchievementReachedWindow), static t => t.ShowAchievementReachedWindow()),
        new("Balance increased", typeof(BalanceIncreasedWindow), static t => t.ShowBalanceIncreasedWindow()),
        new("No energy", typeof(NotEnoughEnergyWindow), static t => t.ShowNotEnoughEnergyWindow()),
        new("Starter pack", typeof(StarterPackWindow), static t => t.ShowStarterPackWindow()),
        new("VK photo album", typeof(VKCreatePhotoAlbumConfirmWindow), static t => t.ShowVKCreatePhotoAlbumConfirmWindow()),
        new("Sign-in needed", typeof(SocialAuthNeededWindow), static t => t.ShowSocialAuthNeededWindow()),
        new("Settings", typeof(SettingsWindow), static _ => Raise(ClientEvent.SoundOptionShow)),
        new("Radio", typeof(UIRadio), static _ => Raise(ClientEvent.RadioShow)),
        new("Wallet", typeof(UIWallet), static _ => Raise(ClientEvent.WalletShow)),
        new("Premium", typeof(UIVipWindow), static _ => Raise(ClientEvent.VipDialogShow)),
        new("Message", typeof(UIMessageWindow), static _ => Raise(ClientEvent.WindowMessageShow, DeveloperTestData.Message())),
        new("Dialog", typeof(UIDialogWindow), static _ => Raise(ClientEvent.WindowDialogShow, DeveloperTestData.Dialog())),
        new("Connection lost", typeof(UIConnectWindow), static _ => Engine.EngineObject.FindObjectOfType<UIConnectWindow>(true)?.Show()),
        new("My cars", typeof(UIUserCarsWindow), static _ => Raise(ClientEvent.UserCarsWindowShow)),
        new("Sell car", typeof(UIUserCarsWindowSell), static _ => Raise(ClientEvent.UserCarsWindowSellShow, DeveloperTestData.CurrentCar())),
        new("Buy car", typeof(UICarShopWindowBuy), static _ => Raise(ClientEvent.CarShopWindowBuyShow, DeveloperTestData.ShopCar())),
        new("Unlock car", typeof(UICarShopWindowUnlock), static _ => Raise(ClientEvent.CarShopWindowUnlockShow, DeveloperTestData.ShopCar())),
        new("Gadget", typeof(UIGadgetWindow), static _ => Raise(ClientEvent.WindowGadgetShow, DeveloperTestData.Gadget())),
        new("Gadget for an ad", typeof(UIGadgetWindowWithAds), static _ => Raise(ClientEvent.WindowGadgetAdsShow, DeveloperTestData.Gadget(), true)),
        new("Part for an ad", typeof(UIPartsWindowWithAds), static _ => Raise(ClientEvent.WindowPartsAdsShow, DeveloperTestData.Part())),
        new("Part delivery", typeof(UIPartDeliveryWindow), static _ => Raise(ClientEvent.PartDeliveryWindowShow, DeveloperTestData.Part())),
        new("Part timer", typeof(UIPartTimerWindow), static _ => Raise(ClientEvent.PartTimerWindowShow, DeveloperTestData.Part())),
        new("Styling item", typeof(UIStylingWindow), static _ => Raise(ClientEvent.StylingDialogShow, DeveloperTestData.Disk())),
        new("Lottery win", typeof(UILotteryWinWindow), static _ => Raise(ClientEvent.LotteryDialogShow, DeveloperTestData.LotteryWin()), GarageSceneType.Lottery),
        new("Lottery winners", typeof(UIWinnersWindow), static _ => Raise(ClientEvent.LotteryWinnersShow), GarageSceneType.Lottery),
        new("Chat mute", typeof(UIMuteWindow), static _ => Raise(ClientEvent.ChatMuteWindowShow, DeveloperTestData.User()), GarageSceneType.Chat),
        new("User pop-up", typeof(UIPopUp), static _ => Raise(ClientEvent.PopUpShow, DeveloperTestData.User())),
        new("Race choice", typeof(UIRaceSelector), static _ => Raise(ClientEvent.RaceSelector)),
        new("Race map", typeof(RaceMapWindow), static _ => RaceMapWindow.Show()),
        new("Tournament rating", typeof(TournamentRatingWindow), static _ => TournamentRatingWindow.Show()),
        new("Clan", typeof(ClanWindow), static _ => ClanWindow.instance?.ToggleClanWindow()),
        new("Rate the game", typeof(RateGameWindow), static _ => RateGameWindow.Show()),
        new("Video ad", typeof(VideoAdsWindow), static _ => VideoAdsWindow.Show(null)),
        new("Vinyl stickers", typeof(VinylChooseWindow), static t => t.ShowInVinylEditor(VinylChooseWindow.Show)),
        new("Vinyl export", typeof(VinylExportWindow), static t => t.ShowInVinylEditor(VinylExportWindow.Show)),

        new("Photo magazine", typeof(PhotoMagazineWindow), static _ => MainApp.ShowPhotoMagazine()),

        new("User info", typeof(UserInfoWindow), static _ => UserInfoWindow.Show()),
        new("Invite friends", typeof(UIInviteWindow), static _ => Raise(ClientEvent.FriendInviteShow)),

        new("Phone", typeof(UIPDA), static _ => Raise(ClientEvent.WindowPDAShow)),

        // windows that land later add their line here
    ];

    // a window reads a missing argument as "none", so test data the game lacks opens nothing rather than a broken window
    private static void Raise(ClientEvent kind, params object?[] args) =>
        GameEventDispatcher.GameEvent(kind, args.Length == 0 ? null : args.Any(a => a is null) ? null : args.Cast<object>().ToArray());
}
