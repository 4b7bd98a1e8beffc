/*
 * Shows one championship track and starts its race. Show opens the window and stores the track,
 * Start then passes it to SetData, which fills the widgets and copies the conditions into fields.
 * The race button compares those fields with the player's car, level and inventory: if they hold,
 * the shared Race state is marked and the race scene loads, otherwise a message names the first
 * failed condition. SetData also writes to Global and to the server's Race object, so opening the
 * window already changes state outside it.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>The track window of the championship: conditions, medal rewards, the king, and the race button that checks the conditions first.</summary>
public class RaceMapPointWindow : ServerEventQueueBehaviour
{
    public const string PREFAB_PATH = "UI/_Panels/MapSelectPoint";

    /// <summary>Racing fuel lifts a car's power by this much; the power window is for the car without it.</summary>
    public const float FuelPowerFactor = 1.2f;

    public UILabel? labelHeader;
    public UILabel? labelNote;
    public UILabel? labelDistance;
    public UILabel? labelCar;
    public UILabel? labelLevel;
    public UILabel? labelPower;
    public SceneObject? iconNoFuel;
    public SceneObject? iconNoNitro;
    public SceneObject? iconMedalBronze;
    public SceneObject? iconMedalSilver;
    public SceneObject? iconMedalGold;
    public UILabel? labelBronzeReward;
    public UILabel? labelSilverReward;
    public UILabel? labelGoldReward;
    public UITexture? kingAvatar;
    public UILabel? labelKingName;
    public UILabel? labelKingLevel;
    public UILabel? labelKingTime;

    /// <summary>
    /// Copies of the track's conditions made by SetData. CheckTrackConditions reads these and not
    /// mTrackData, so they are valid only after SetData has run.
    /// </summary>
    public int mMinLevel;
    public int mCarID;
    public float mMinEnginePower;
    public float mMaxEnginePower;
    public bool mFuelDisabled;
    public bool mNitroDisabled;
    public ExpandoObject? mTrackData;
    public SocialUserProfile? mKingProfile;

    /// <summary>
    /// The keys are the refusal words that CheckConditions returns. A new word needs an entry here,
    /// or MessageKey falls back to the general failure text.
    /// </summary>
    private static readonly Dictionary<string, string> MessageKeys = new(StringComparer.Ordinal)
    {
        ["noCar"] = "RACE_TRACK_NO_CAR",
        ["wrongCar"] = "RACE_TRACK_WRONG_CAR",
        ["notEnoughReputation"] = "RACE_TRACK_NOT_ENOUGH_REPUTATION",
        ["notEnoughEnginePower"] = "RACE_TRACK_NOT_ENOUGH_ENGINE_POWER",
        ["enginePowerTooHigh"] = "RACE_TRACK_ENGINE_POWER_TOO_HIGH",
        ["fuelDisabled"] = "RACE_TRACK_FUEL_DISABLED",
    };

    public static SceneObject? Show(ExpandoObject track)
    {
        // Registers the template first, so the window can open even if the map never did.
        RaceMapTemplate.Register();
        var window = UIDialogWindow.Show(PREFAB_PATH, false);
        if (window?.GetComponent<RaceMapPointWindow>() is { } point)
        {
            // Start reads this field, so it has to be set before Start runs.
            point.mTrackData = track;
        }

        return window;
    }

    /// <summary>The locale key of the message for a refusal word.</summary>
    public static string MessageKey(string reason) => MessageKeys.GetValueOrDefault(reason, "RACE_TRACK_INIT_FAILED");

    public void SetData(ExpandoObject track)
    {
        ArgumentNullException.ThrowIfNull(track);
        SetText(labelHeader, track.ReadText("name"));
        // Null when there is no server; the widgets are still filled and only the shared race
        // values are skipped.
        var race = Server.mInstance?.Race;
        if (race is not null)
        {
            // Cleared first, so a track without a medal entry does not keep the count of the track
            // opened before it.
            race.championship_last_count_medal = 0;
        }

        if (track.HasMember("medal"))
        {
            var medal = track.ReadInt("medal");
            if (race is not null)
            {
                race.championship_last_count_medal = medal;
            }

            iconMedalBronze?.SetActive(medal > 0);
            iconMedalSilver?.SetActive(medal > 1);
            iconMedalGold?.SetActive(medal > 2);
        }

        var longRace = track.ReadInt("type") > 0;
        // Set when the window is filled, not when the race starts.
        Global.race_distance_long = longRace;
        // The first letter of both keys is the Cyrillic U+0421, not a Latin C, so a retyped key
        // would be a different string.
        SetText(labelDistance, LocaleManager.GetString(longRace ? "\u0421HAMPIONSHIP_DISTANCE_LONG" : "\u0421HAMPIONSHIP_DISTANCE_SHORT"));
        SetText(labelLevel, track.HasMember("minLevel")
            ? LocaleManager.GetString("CHAMPIONSHIP_LEVEL_LIMIT_TITLE") + " " + Decimal(track.ReadInt("minLevel"))
            : string.Empty);
        SetText(labelCar, track["carName"] as string ?? string.Empty);

        mMinLevel = track.ReadInt("minLevel");
        mMinEnginePower = track.ReadInt("minEnginePower");
        mMaxEnginePower = track.ReadInt("maxEnginePower");
        mCarID = track.ReadInt("carID");
        mFuelDisabled = track.ReadBool("fuelDisabled");
        mNitroDisabled = track.ReadBool("nitroDisabled");
        iconNoFuel?.SetActive(mFuelDisabled);
        iconNoNitro?.SetActive(mNitroDisabled);
        if (race is not null)
        {
            // A nitro ban never refuses the start; CheckConditions does not look at it, and it
            // reaches the race through this flag.
            race.championship_nitro_disabled = mNitroDisabled;
        }

        SetText(labelPower, PowerText(track.ReadInt("minEnginePower"), track.ReadInt("maxEnginePower")));
        SetText(labelNote, track.ReadText("note"));
        if (track["rewards"] is IList rewards)
        {
            // The order of the list is bronze, silver, gold. For a short list the missing entries
            // go in as null, which leaves their labels as they were.
            FillMedalRerward(labelBronzeReward, rewards.Count > 0 ? rewards[0] as ExpandoObject : null);
            FillMedalRerward(labelSilverReward, rewards.Count > 1 ? rewards[1] as ExpandoObject : null);
            FillMedalRerward(labelGoldReward, rewards.Count > 2 ? rewards[2] as ExpandoObject : null);
        }

        FillKing(track["kingOfTrack"] as ExpandoObject);
    }

    /// <summary>The engine-power window in two lines; empty when the track sets none.</summary>
    public static string PowerText(int min, int max)
    {
        // Only two zeros mean no window. With 0 and 300 both lines are written, from 0 to 300.
        if (min == 0 && max == 0)
        {
            return string.Empty;
        }

        var hp = LocaleManager.GetString("CHAMPIONSHIP_MIN_ENGINER_LS");
        return LocaleManager.GetString("CHAMPIONSHIP_TITLE_ATTRIBUTE_FROM") + " " + Decimal(min) + " " + hp + "\n"
            + LocaleManager.GetString("CHAMPIONSHIP_TITLE_ATTRIBUTE_TO") + " " + Decimal(max) + " " + hp;
    }

    /// <summary>
    /// Writes one amount at most. The moneyRU branch comes second, so it replaces the moneyEU text
    /// when both are positive; if neither is, the label keeps its text.
    /// </summary>
    public void FillMedalRerward(UILabel? label, ExpandoObject? reward)
    {
        if (label is null || reward is null)
        {
            return;
        }

        if (reward.HasMember("moneyEU") && reward.ReadInt("moneyEU") > 0)
        {
            label.Text = TextUtil.FormatPriceValue(reward.ReadInt("moneyEU")) + "\n" + LocaleManager.GetString("MONEY_EUR");
        }

        if (reward.HasMember("moneyRU") && reward.ReadInt("moneyRU") > 0)
        {
            label.Text = TextUtil.FormatPriceValue(reward.ReadInt("moneyRU")) + "\n" + LocaleManager.GetString("MONEY_RUR");
        }
    }

    /// <summary>A race time in seconds with three decimals, as the player's device writes numbers.</summary>
    public static string FormatTime(int ms) => (ms / 1000f).ToString("F3", CultureInfo.CurrentCulture);

    public bool CheckTrackConditions(out string reason)
    {
        // Without user info the car id and power fall back to zero, but HasCar is then false and
        // CheckConditions stops at its first test.
        var info = Player.UserInfo;
        reason = CheckConditions(
            new TrackConditions(mMinLevel, mCarID, mMinEnginePower, mMaxEnginePower, mFuelDisabled),
            new PlayerFacts(info is { carID: > 0 }, Player.Data?.level ?? 0, info?.carID ?? 0, info?.carPower ?? 0f, OwnsFuelGadget(Server.mInstance?.Pers.Info)));
        return reason.Length == 0;
    }

    /// <summary>The first condition the player fails, in the order the map checks them; empty when all hold.</summary>
    public static string CheckConditions(TrackConditions track, PlayerFacts player)
    {
        // a player without a car could pass every test below and only fail at the server
        if (!player.HasCar)
        {
            return "noCar";
        }

        // A minimum level of 0 means no limit; a level equal to the minimum passes.
        if (track.MinLevel > 0 && player.Level < track.MinLevel)
        {
            return "notEnoughReputation";
        }

        // A car id of 0 leaves the track open to other cars.
        if (track.CarID > 0 && track.CarID != player.CarID)
        {
            return "wrongCar";
        }

        // Having the gadget in the inventory is enough to be refused. This comes before the power
        // test, so the division below is reached only where fuel is allowed.
        if (player.OwnsFuel && track.FuelDisabled)
        {
            return "fuelDisabled";
        }

        // The track's window is for power without fuel, so the lift is taken out again: a car at
        // 240 with fuel counts as about 200.
        var power = player.OwnsFuel ? player.CarPower / FuelPowerFactor : player.CarPower;
        if (power < track.MinEnginePower)
        {
            return "notEnoughEnginePower";
        }

        // Both limits are inclusive: for a window of 150 to 200, a power of 150 or 200 passes and
        // 201 is too high.
        return power > track.MaxEnginePower ? "enginePowerTooHigh" : string.Empty;
    }

    /// <summary>
    /// False when the info or its inventory is missing; entries that are not an ExpandoObject are
    /// skipped.
    /// </summary>
    public static bool OwnsFuelGadget(ExpandoObject? info) =>
        info?["inventory"] is IList inventory && inventory.OfType<ExpandoObject>().Any(i => i["stringID"] is "gadget_fuel");

    public void OnBtnRaceClick()
    {
        if (mTrackData is not { } track)
        {
            return;
        }

        if (CheckTrackConditions(out var reason))
        {
            if (Server.mInstance?.Race is { } race)
            {
                // Set before the scene loads, so the race scene finds the challenge and its track
                // id already in place.
                race.Active = true;
                race.championship_challenge = true;
                race.championship_trackID = track.ReadInt("id");
            }

            SceneLoader.Load(SceneLoader.SCENE_RACE);
            return;
        }

        // The message carries the bare refusal word in error and the localised text in text.
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow,
        [
            new DC_Message { title = LocaleManager.GetString("SYSTEM_MESSAGE_HEADER"), error = reason, text = LocaleManager.GetString(MessageKey(reason)) },
        ]);
    }

    public void OnKingClick()
    {
        // FillKing leaves the profile null when neither the cache nor the track supplies one, and
        // the click then does nothing.
        if (mKingProfile is not { } profile || profile.id.Length == 0)
        {
            return;
        }

        var user = User.GetUser(profile.id, profile.network_type.StringID, true);
        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
    }

    public void Close() => SceneObject.GetComponent<UIDialogWindow>()?.Hide();

    protected override void Awake()
    {
        // These names must match the ones RaceMapPointTemplate gives its buttons.
        WindowButtons.Bind(SceneObject, "BtnRace", OnBtnRaceClick);
        WindowButtons.Bind(SceneObject, "BtnClose", Close);
        WindowButtons.Bind(kingAvatar?.SceneObject.GetComponent<UIButton>(), OnKingClick);
    }

    protected override void Start()
    {
        // A window opened without a track keeps the state the template gave it.
        if (mTrackData is { } track)
        {
            SetData(track);
        }
    }

    /// <summary>
    /// Runs the events queued by the base class once per frame.
    /// </summary>
    protected override void Update() => ProcessEventQueue();

    private void FillKing(ExpandoObject? king)
    {
        // A track with no king gets a default name and zero values in place of blanks.
        if (king is null)
        {
            SetText(labelKingName, LocaleManager.GetString("CHAMPIONSHIP_KING_DEFAULT_NAME"));
            SetText(labelKingLevel, "0");
            SetText(labelKingTime, "00:00");
            return;
        }

        var id = king.ReadText("networkid");
        var type = king.ReadText("networktype");
        // The provider's cached profile is preferred; an empty network type is looked up as
        // VKontakte.
        mKingProfile = SocialNetwork.mProvider?.GetCachedProfile(id, type.Length == 0 ? SocialNetworkType.STRING_VKONTAKTE : type);
        if (mKingProfile is null && king["networkinfo"] is ExpandoObject info)
        {
            mKingProfile = SocialUserProfile.FromObject(info);
            // Stores the profile built from the track's own data, so that the provider has it for
            // later lookups.
            SocialNetwork.mProvider?.SetProfileData(mKingProfile);
        }

        if (mKingProfile is { } profile)
        {
            if (profile.photo_medium.Length > 0 && kingAvatar is not null)
            {
                ImageLoader.Load(profile.photo_medium, kingAvatar, false);
            }

            // First and last name go on separate lines. With no profile the name label is left
            // alone, while level and time below are still filled.
            SetText(labelKingName, Global.PrepareName(profile.first_name + "\n" + profile.last_name));
        }

        SetText(labelKingLevel, king.HasMember("level") ? Decimal(king.ReadInt("level")) : string.Empty);
        // resultTime is in milliseconds: 83450 becomes 83.450, with the decimal separator of the
        // current culture.
        SetText(labelKingTime, king.HasMember("resultTime") ? FormatTime(king.ReadInt("resultTime")) : string.Empty);
    }

    /// <summary>
    /// Invariant culture keeps these whole numbers the same on every device, unlike FormatTime.
    /// </summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    /// <summary>What a track asks of the player.</summary>
    public readonly record struct TrackConditions(int MinLevel, int CarID, float MinEnginePower, float MaxEnginePower, bool FuelDisabled);

    /// <summary>What the map knows of the player when the race button is pressed.</summary>
    public readonly record struct PlayerFacts(bool HasCar, int Level, int CarID, float CarPower, bool OwnsFuel);
}
