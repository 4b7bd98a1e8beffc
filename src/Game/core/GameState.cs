/*
 * Gathers the class-wide state of the game's classes in one object per host. A class such as
 * FPSCounterLite keeps its static property, but the getter and setter go through GameState.Current
 * to a nested Values object held here. Current asks PerHost for the game of the running host, so
 * the same static name can give different objects under different hosts. The instance properties
 * have no setters and are filled while the game is constructed, so state changes inside the
 * holders and a holder is never swapped for another.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;
using harrowfield.analytics.gameevents;
using harrowfield.services;
using ravenbolt.ads;
using ravenbolt.analytics;
using ravenbolt;
using zrtools;

/// <summary>
/// One game: the singletons and class-wide values of the game's classes, and the services the
/// game is given, attached to the world of the host that runs it. The static names the game's
/// classes keep (instance fields, the race state, the social network facade) forward here, so
/// two hosts in one process never share a player, a connection or a scene. A new host starts
/// with a new game; nothing is reset by hand.
/// </summary>
public sealed class GameState
{
    /// <summary>
    /// The only static field here, and the root through which a game is reached. Its factory is the
    /// one place that calls the private constructor; the lambda is static, so it cannot capture
    /// anything from a particular host.
    /// </summary>
    private static readonly PerHost<GameState> PerHost = new(static () => new GameState());

    /// <summary>
    /// Private, because a game made outside the factory would have holders that the forwarding
    /// static members never reach. The property initialisers have already run, from top to bottom,
    /// when this empty body is entered. An initialiser inside a Values class must therefore not
    /// rely on GameState.Current, since the game is still being built at that moment.
    /// </summary>
    private GameState()
    {
    }

    /// <summary>The game of the running host (or of the world being set up before its host).</summary>
    public static GameState Current => PerHost.Value;

    /// <summary>
    /// For code that has a particular host in hand; Current would give the game of whichever host
    /// is running instead.
    /// </summary>
    public static GameState Of(HostBase host) => PerHost.Of(host);

    // the services the game is given; the host's set-up and tests put stand-ins here
    public DataServices DataServices { get; } = new();

    /// <summary>
    /// Like the other services, this has no setter, so set-up has to change the object's own
    /// members and cannot replace the object.
    /// </summary>
    public ResultScreenshotServices ResultScreenshotServices { get; } = new();

    public SigninSettings SigninSettings { get; } = new();

    public CommerceSettings CommerceSettings { get; } = new();

    public ShellSettings ShellSettings { get; } = new();

    public DeveloperSettings DeveloperSettings { get; } = new();

    // the class-wide values of the game's classes, by class

    internal Velkor.Ravenbolt.AchievementReachedWindow.Values AchievementReachedWindow { get; } = new();
    /// <summary>
    /// The property shares its class's name, which compiles because a type is expected before
    /// ".Values". It is internal because the Values types are; a public property could not expose
    /// them.
    /// </summary>
    internal AdsManager.Values AdsManager { get; } = new();
    internal AnalyticsManager.Values AnalyticsManager { get; } = new();
    internal ATTManager.Values ATTManager { get; } = new();
    internal CloudAnalyticsManager.Values CloudAnalyticsManager { get; } = new();
    internal PushController.Values PushController { get; } = new();
    internal SettingsWindow.Values SettingsWindow { get; } = new();
    internal UISoundOptions.Values UISoundOptions { get; } = new();
    internal UIRadio.Values UIRadio { get; } = new();
    internal UIChat.Values UIChat { get; } = new();
    internal UIFriendList.Values UIFriendList { get; } = new();
    internal Velkor.Ravenbolt.UserInfoWindow.Values UserInfoWindow { get; } = new();
    internal FriendListPoolItem.Values FriendListPoolItem { get; } = new();
    internal AMPManager.Values AMPManager { get; } = new();
    internal AppConfig.Values AppConfig { get; } = new();
    internal BackgroundCamera.Values BackgroundCamera { get; } = new();
    internal BuiltInLocalization.Values BuiltInLocalization { get; } = new();
    internal CarSpritesManager.Values CarSpritesManager { get; } = new();
    internal ClanWindow.Values ClanWindow { get; } = new();
    internal ConfigsLoader.Values ConfigsLoader { get; } = new();
    internal DC_ShopCar.Values DC_ShopCar { get; } = new();
    /// <summary>
    /// LogHost starts as null in a new game, so ExternalLog.Endpoint returns null and nothing is
    /// posted until a host is set.
    /// </summary>
    internal ExternalLog.Values ExternalLog { get; } = new();
    /// <summary>
    /// The check for a duplicate counter looks here, so it works per game: counters in two games do
    /// not destroy each other.
    /// </summary>
    internal FPSCounterLite.Values FPSCounterLite { get; } = new();
    /// <summary>
    /// The listener list starts as null and is created by the first Add or Remove; an event raised
    /// before then reaches nobody. Queued events are not kept here but in the dispatcher component,
    /// so they are lost with it.
    /// </summary>
    internal GameEventDispatcher.Values GameEventDispatcher { get; } = new();
    internal GarageScene.Values GarageScene { get; } = new();
    internal GarageSceneLook.Values GarageSceneLook { get; } = new();
    /// <summary>
    /// MainApp stores a new connection in Global.Server and reads it back from there. A connection
    /// found there may be signed out, so test LoggedIn as well as null, as OnSceneLoaded does.
    /// </summary>
    internal Global.Values Global { get; } = new();
    internal ImageLoader.Values ImageLoader { get; } = new();
    internal ImageUploader.Values ImageUploader { get; } = new();
    internal InitialCheckConnection.Values InitialCheckConnection { get; } = new();
    internal Lib.Values Lib { get; } = new();
    internal ListGUI.Values ListGUI { get; } = new();
    /// <summary>
    /// Labels add themselves in Awake and leave in OnDestroy, so a new text table refreshes the
    /// labels of its own game only. The list stays null until the first label or the first read of
    /// Instances.
    /// </summary>
    internal LocaleLabel.Values LocaleLabel { get; } = new();
    /// <summary>
    /// Before the first SetLocaleData there is no table: GetString returns the key itself and
    /// GetInt returns 0. TableVersion starts at 0 and goes up by one with each table, even for a
    /// null text.
    /// </summary>
    internal LocaleManager.Values LocaleManager { get; } = new();
    /// <summary>
    /// MainApp.DestroyInstance sets the instance to null but leaves this holder in place, so any
    /// value it does not clear itself carries over to the next sign-in in the same game.
    /// </summary>
    internal MainApp.Values MainApp { get; } = new();
    internal NotEnoughEnergyWindow.Values NotEnoughEnergyWindow { get; } = new();
    internal ParallaxBackground.Values ParallaxBackground { get; } = new();
    internal PlatformSocialAPIFakeProvider.Values PlatformSocialAPIFakeProvider { get; } = new();
    internal Player.Values Player { get; } = new();
    internal Velkor.QuestCompleteWindow.Values QuestCompleteWindow { get; } = new();
    internal Velkor.Ravenbolt.RaceMapWindow.Values RaceMapWindow { get; } = new();
    internal RaceScript.Values RaceScript { get; } = new();
    internal RaceState.Values RaceState { get; } = new();
    internal Request.Values Request { get; } = new();
    internal Response.Values Response { get; } = new();
    internal Root.Values Root { get; } = new();
    internal SceneLoader.Values SceneLoader { get; } = new();
    internal ScreenFader.Values ScreenFader { get; } = new();
    internal SecondaryAnalyticsLifeCycleModule.Values SecondaryAnalyticsLifeCycleModule { get; } = new();
    internal SecondaryAnalyticsManager.Values SecondaryAnalyticsManager { get; } = new();
    internal Server.Values Server { get; } = new();
    internal ServerChoice.Values ServerChoice { get; } = new();
    internal ServicesManager.Values ServicesManager { get; } = new();
    internal ShopModule.Values ShopModule { get; } = new();
    internal SigninTextures.Values SigninTextures { get; } = new();
    internal SimpleImageLoader.Values SimpleImageLoader { get; } = new();
    internal SocialNetwork.Values SocialNetwork { get; } = new();
    internal SourceLoader.Values SourceLoader { get; } = new();
    internal UICarShopCarsList.Values UICarShopCarsList { get; } = new();
    internal UICarShopWindowUnlock.Values UICarShopWindowUnlock { get; } = new();
    internal UIComebackWindow.Values UIComebackWindow { get; } = new();
    internal UIConnectWindow.Values UIConnectWindow { get; } = new();
    internal UIDailyBonus.Values UIDailyBonus { get; } = new();
    internal UIFaderClose.Values UIFaderClose { get; } = new();
    internal UILogin.Values UILogin { get; } = new();
    internal UILoginLocalization.Values UILoginLocalization { get; } = new();
    internal UIRaceChoicePanel.Values UIRaceChoicePanel { get; } = new();
    internal UIRandomLabel.Values UIRandomLabel { get; } = new();
    internal UITopPanelRight.Values UITopPanelRight { get; } = new();
    internal UIUserCarsWindowSell.Values UIUserCarsWindowSell { get; } = new();
    /// <summary>
    /// Signing out does not renew this holder. MainApp.ForgetSignedInState empties and drops
    /// User.users and destroys the scene object of User.instance; a new per-user value needs its
    /// own clearing there.
    /// </summary>
    internal User.Values User { get; } = new();
    internal VELConnectionInfo.Values VELConnectionInfo { get; } = new();
    internal VinylScreen.Values VinylScreen { get; } = new();
    internal RenderedVinylQuad.Values RenderedVinylQuad { get; } = new();
    internal StickerController.Values StickerController { get; } = new();
    internal TouchController.Values TouchController { get; } = new();
    internal VinylChooseWindow.Values VinylChooseWindow { get; } = new();
    internal VinylPalette.Values VinylPalette { get; } = new();
    internal Wallet.Values Wallet { get; } = new();

    // the garage's styling screen
    internal UIStyling.Values UIStyling { get; } = new();
    internal UIStylingWindow.Values UIStylingWindow { get; } = new();

    // the photo magazine
    internal PhotoMagazineRoot.Values PhotoMagazineRoot { get; } = new();

    internal ZRTools.Values ZRTools { get; } = new();

    // rewards: the rate prompt, the offers and the wallet
    internal Velkor.Ravenbolt.RateGameWindow.Values RateGameWindow { get; } = new();
    internal Velkor.Ravenbolt.StarterPackButton.Values StarterPackButton { get; } = new();
    internal Velkor.Ravenbolt.StarterPackWindow.Values StarterPackWindow { get; } = new();
    internal UIWallet.Values UIWallet { get; } = new();

    // the social networks' providers and windows
    internal FBSDKInitializer.Values FBSDKInitializer { get; } = new();
    internal OdnoklassnikiFader.Values OdnoklassnikiFader { get; } = new();
    internal VKCreatePhotoAlbumConfirmWindow.Values VKCreatePhotoAlbumConfirmWindow { get; } = new();

    // the tutorial
    internal Tutorial.Values Tutorial { get; } = new();
    internal TutorialArrowHolder.Values TutorialArrowHolder { get; } = new();
    internal UITutorialPanel.Values UITutorialPanel { get; } = new();

    // the developer aids
    internal LogReporterLoader.Values LogReporterLoader { get; } = new();

    // the account merge: the check, the choose-account window and the merge scene
    internal UIChooseAccountWindow.Values UIChooseAccountWindow { get; } = new();
    internal MergeAccountsConfirmWindow.Values MergeAccountsConfirmWindow { get; } = new();
    internal MergeAccounts.Values MergeAccounts { get; } = new();
    /// <summary>
    /// Written in full, as are the two below, because ravenbolt.loginconnect is not among the
    /// usings and importing ravenbolt does not bring in its nested namespaces.
    /// </summary>
    internal ravenbolt.loginconnect.MergeCheckerManager.Values MergeCheckerManager { get; } = new();
    internal ravenbolt.loginconnect.MergeCheckerWorker_GameConfig.Values MergeCheckerWorker_GameConfig { get; } = new();
    /// <summary>
    /// A class added to this list needs a nested Values type that can be built without arguments,
    /// and a private State property that returns its holder from GameState.Current.
    /// </summary>
    internal ravenbolt.loginconnect.MergeCheckerWorker_CheckMergeAccounts.Values MergeCheckerWorker_CheckMergeAccounts { get; } = new();

    // the phone and the news
    internal UINews.Values UINews { get; } = new();

    // end of the class-wide values
}
