/*
 * Holds the player's state and reacts to game events. Static members reach the live component
 * through instance and go down the chain Data, then UserInfo or NetworkInfo; a missing link makes
 * the getters give null and the setters do nothing. SetPlayer fills the chain from the signed-in
 * viewer. UpdateMoney, when asked to notify, and SetLotteryWin raise PlayerDataChanged, whose
 * handler settles buyItemID and recomputes the car in view. The class-wide values belong to the
 * current GameState, so each game has its own set.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;

/// <summary>
/// The signed-in player: the own user record, the calendar, a copy of the car in view and the last
/// challenge. Announces the car in view whenever the player's data or the garage screen changes.
/// </summary>
public partial class Player : GameEvent
{
    /// <summary>The shop item whose purchase, upgrade, install or repair was just asked for; 0 when none.</summary>
    public static int buyItemID { get => State.buyItemID; set => State.buyItemID = value; }

    /// <summary>The garage scene is set up; the car in view is not computed before.</summary>
    public static bool ready { get => State.ready; set => State.ready = value; }

    /// <summary>
    /// The cached component behind instance: Awake fills it, OnDestroy clears it, and instance
    /// searches again when it is dead.
    /// </summary>
    public static Player? _instance { get => State._instance; set => State._instance = value; }

    /// <summary>The friend whose garage is being visited; none in the player's own garage.</summary>
    public static DC_User? curFriend { get => State.curFriend; set => State.curFriend = value; }

    public static DC_User? goFriendGarage { get => State.goFriendGarage; set => State.goFriendGarage = value; }
    public static DC_User? goRace { get => State.goRace; set => State.goRace = value; }

    public DC_User? data;
    /// <summary>
    /// Separate from data.networkInfo: GetNetInfo reads this field, while the static NetworkInfo
    /// property reads the one in the user record.
    /// </summary>
    public DC_NetworkInfo? networkInfo;
    public DC_Calendar? calendar;
    /// <summary>
    /// Kept after the dialog is shown so that Refuse can name the challenge; a newer challenge
    /// replaces it.
    /// </summary>
    public DC_RaceChallenged? dataRaceChallenged;
    /// <summary>
    /// The copy made by Announce; null until a first car has been announced.
    /// </summary>
    public DC_CarData? currentCar;

    public static Player? instance
    {
        get
        {
            // The search runs only while the cached component is dead; if it finds none, the next
            // call searches again.
            if (IsDead(_instance))
            {
                _instance = FindObjectOfType<Player>(true);
            }

            return _instance;
        }
    }

    public static DC_User? Data
    {
        get => instance?.data;
        set
        {
            if (instance is { } player)
            {
                player.data = value;
            }
        }
    }

    public static DC_UserInfo? UserInfo
    {
        get => Data?.userInfo;
        set
        {
            if (Data is { } user)
            {
                user.userInfo = value;
            }
        }
    }

    public static DC_NetworkInfo? NetworkInfo
    {
        get => Data?.networkInfo;
        set
        {
            // Null is ignored here, so this setter cannot empty a user's networkInfo, whereas the
            // UserInfo setter does accept null.
            if (Data is { } user && value is not null)
            {
                user.networkInfo = value;
            }
        }
    }

    public static DC_UserInfo? GetUserInfo() => UserInfo;

    public static DC_NetworkInfo? GetNetInfo() => instance?.networkInfo;

    /// <summary>The cache entry of the player as the server names it.</summary>
    public static DC_User? GetUser() =>
        UserInfo is { } info ? User.GetUser(info.networkid, info.networktype, true) : null;

    /// <summary>Takes the signed-in viewer as the player.</summary>
    public static void SetPlayer()
    {
        // The component is tested first, so ViewerUser is not called without one; the default
        // service does more than read, as it also takes in the viewer's social profile.
        if (instance is not { } player || DataServices.Current.ViewerUser() is not { } viewer)
        {
            Debug.LogWarning("[Player] SetPlayer: no player component or no signed-in viewer");
            return;
        }

        player.data = viewer;
        User.playerID = viewer.id;
    }

    /// <summary>
    /// Null when the player's data or car list is missing, or when no car has the id.
    /// </summary>
    public static DC_CarData? GetCarByID(int id) => UserInfo?.cars?.Find(c => c.id == id);

    public static void SetLotteryWin(DC_LotteryWin win)
    {
        ArgumentNullException.ThrowIfNull(win);
        if (UserInfo is { } info)
        {
            // Amounts are added to the totals, unlike in UpdateMoney, which overwrites them: a win
            // of 500 on 1,000 gives 1,500.
            info.moneyRU += win.addMoneyRU;
            info.moneyEU += win.addMoneyEU;
            info.reputation += win.addReputation;
        }

        GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
    }

    /// <summary>Takes the money of a reply; with notify, tells the game the player changed.</summary>
    public static void UpdateMoney(ExpandoObject data, bool notify)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (UserInfo is { } info)
        {
            // The reply carries new totals, not differences. A missing key leaves that currency as
            // it was.
            if (data.HasMember("moneyRU"))
            {
                info.moneyRU = RecordConvert.ToInt(data["moneyRU"]);
            }

            if (data.HasMember("moneyEU"))
            {
                info.moneyEU = RecordConvert.ToInt(data["moneyEU"]);
            }
        }

        if (notify)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PlayerDataChanged);
        }
    }

    public static void CheckRateGameStatus()
    {
        // Three is the first count that opens the window; the counter is not reset here.
        if (Global.RepetiteveRaceWinsCount > 2)
        {
            DataServices.Current.ShowRateGame();
        }
    }

    public void SetCurrentCar()
    {
        // Ends a run that still waits for a friend's cars, so that two runs cannot announce
        // different cars. Any other routine started on this component would stop with it.
        StopAllRoutines();
        StartRoutine(CurrentCarRoutine());
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // The patterns test the arguments as well as the event: null, empty or differently typed
        // arguments match no case, and the event is ignored.
        switch (eName)
        {
            case ClientEvent.ResponseCalendarEvents when args is [ExpandoObject answer, ..]:
                OnCalendar(answer);
                break;
            case ClientEvent.ResponseRaceChallenged when args is [ExpandoObject answer, ..]:
                // A challenge that arrives while a scene with "Race" in its name is active is
                // dropped, without a dialog or a refusal.
                if (!SceneManager.ActiveSceneName.Contains("Race", StringComparison.Ordinal))
                {
                    RaceChallenged(DataClass.Parse<DC_RaceChallenged>(answer));
                }

                break;
            case ClientEvent.PlayerDataChanged:
                OnPlayerDataChanged();
                break;
            case ClientEvent.SceneSetted when args is [GarageSceneType scene, ..]:
                // CurrentCarRoutine itself sends a player without cars to CarShop, so starting it
                // again from that scene could go round in a loop.
                if (scene is not (GarageSceneType.CarShop or GarageSceneType.Login))
                {
                    SetCurrentCar();
                    if (scene == GarageSceneType.CarFront)
                    {
                        CheckRateGameStatus();
                    }
                }

                break;
            case ClientEvent.UserCarsChangeCar when args is [DC_CarData car, ..]:
                // Choosing the car already in use sends nothing. Otherwise only the request goes
                // out, and currentCarID stays unchanged here.
                if (UserInfo is { } info && car.id != info.currentCarID)
                {
                    DataServices.Current.ChangeCar(car.id);
                }

                break;
            case ClientEvent.FriendGarageExit:
                // Cleared before SetCurrentCar, because the routine reads curFriend to decide
                // whose car to show.
                curFriend = null;
                SetCurrentCar();
                GameEventDispatcher.GameEvent(ClientEvent.GraffitiUpdate);
                break;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        // The first live component keeps its place; a second one does not take over.
        if (IsDead(_instance))
        {
            _instance = this;
        }
        AMPManager.PlayerProfile = AnalyticsProfile;
    }

    protected override void Update()
    {
        // Counts down only while isPremium is set; the flag itself is not changed here.
        if (data?.userInfo is { isPremium: true } info)
        {
            info.premiumLeft -= Time.DeltaTime;
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A second component that is destroyed must not clear the reference to the live one.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void OnCalendar(ExpandoObject answer)
    {
        // A new object for each answer, so nothing of an earlier calendar remains. Only a failed
        // cast is caught below; other exceptions reach the caller.
        calendar = new DC_Calendar();
        try
        {
            calendar.SetData(answer);
        }
        catch (InvalidCastException e)
        {
            // the entries read before the fault still count
            Debug.LogWarning("[Player] calendar read in part: " + e.Message);
        }
    }

    private void OnPlayerDataChanged()
    {
        if (buyItemID > 0 && !ShopModule.ThisGadget(buyItemID))
        {
            DC_CarItemData? installed = UserInfo?.GetCarItemByID(buyItemID);
            DC_ShopPart part = ShopModule.GetPartByID(buyItemID);
            // An installed part of grade 3 or more, or with no time left, counts as delivered.
            // Grade 2 with timeLeft 60, or no installed part at all, opens the timer window
            // instead.
            if (installed is not null && (installed.grade > 2 || installed.timeLeft == 0))
            {
                GameEventDispatcher.GameEvent(ClientEvent.PartDeliveryWindowShow, [part.stringID!]);
            }
            else
            {
                GameEventDispatcher.GameEvent(ClientEvent.PartTimerWindowShow, [part]);
            }
        }

        // Cleared so that the next PlayerDataChanged does not open a window for the same item
        // again.
        buyItemID = 0;
        SetCurrentCar();
    }

    // read through the live component each time, so a destroyed one never answers
    private static AnalyticsUserProfile? AnalyticsProfile()
    {
        if (Data is not { userInfo: { } info } data)
        {
            return null;
        }

        // a player without the counter yet reports 0
        int raceRating = info.variables?.Find(v => v.stringid == "race.rating")?.value ?? 0;
        int raceCount = info.variables?.Find(v => v.stringid == "race.count")?.value ?? 0;
        return new AnalyticsUserProfile(
            data.networkInfo.gender,
            info.level,
            info.moneyEU,
            info.moneyRU,
            info.energy,
            info.networkid ?? string.Empty,
            info.networktype ?? string.Empty,
            raceRating,
            raceCount,
            info.clanID,
            info.cars?.Count ?? 0,
            info.carSlots);
    }

    private static Values State => GameState.Current.Player;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public int buyItemID;
        public bool ready;
        public Player? _instance;
        public DC_User? curFriend;
        public DC_User? goFriendGarage;
        public DC_User? goRace;
    }
}
