/*
 * Fills a profile dialog in two passes. Start picks the visited friend, or else the player, writes
 * the name, level and reputation already at hand, blanks the race figures and sends
 * Request.BadgeGet. When a BadgeGet event arrives, OnGameEvent parses its record and Fill writes
 * the race figures and hands the badge records to the badge items. A tapped item calls back into
 * OnBadgeSelected, which fills the progress part. The shown flag is kept in the current GameState,
 * so it belongs to one game and not to the process.
 */
using System.Globalization;
using Engine;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

/// <summary>
/// A player's profile: who it is, level and reputation, race figures and the achievement badges;
/// a tapped badge shows its progress. The visited friend's, or the player's own.
/// </summary>
public class UserInfoWindow : GameEvent, IOnDialogHide
{
    public const string PATH = "UI/_Panels/UserInfo";

    public UITexture? imgAvatar;
    public UILabel? txtUserName;
    public UILabel? txtLevel;
    public UILabel? txtID;
    public UILabel? txtReputation;
    public UILabel? txtRacesCount;
    public UILabel? txtWinsCount;
    public UILabel? txtDays;
    public UILabel? txtRecordShort;
    public UILabel? txtRecordLong;
    public UILabel? txtReaction;
    public UILabel? txtMilage;
    public UISprite? imgSelectedBadge;
    public UILabel? txtSelectedBadgeName;
    public UILabel? txtSelectedBadgeNote;
    public UILabel? txtSelectedBadgeValue;
    public UISprite? imgSelectedProgressBar;
    public SceneObject? selectedBadgeCntainer;

    public DC_User? user;

    public static bool shown { get => State.shown; set => State.shown = value; }

    private static Values State => GameState.Current.UserInfoWindow;

    public static void Show()
    {
        if (Velkor.UIDialogWindow.Show(PATH, false) is not null)
        {
            shown = true;
        }
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        // The list pattern also rejects null or empty arguments and a first argument of another
        // type, so Parse only gets a record.
        if (eName == ClientEvent.BadgeGet && args is [ExpandoObject data, ..])
        {
            Fill(DataClass.Parse<DC_BadgeGet>(data));
        }
    }

    public void OnDialogHide() => shown = false;

    /// <summary>Shows a badge's progress; a badge whose record has not come does nothing.</summary>
    public void OnBadgeSelected(UserInfoWindowBadgeItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // An item has no mData until SetData has matched a record to it, so a tap before the reply
        // ends here.
        if (item.mData is not { } badge)
        {
            return;
        }

        if (imgSelectedBadge is not null)
        {
            // The picture is borrowed from the item's bronze icon; without one the current sprite
            // name stays.
            imgSelectedBadge.SpriteName = item.icon_bronze?.SpriteName ?? imgSelectedBadge.SpriteName;
            // The tint belongs to the tier that NextTier returns for the badge's present one, so
            // the colour goes with the goal the progress figures count towards.
            imgSelectedBadge.Color = UserInfoWindowBadgeItem.TierColour(UserInfoFigures.NextTier(UserInfoFigures.TierOf(badge.level)));
        }

        SetText(txtSelectedBadgeName, badge.name);
        SetText(txtSelectedBadgeNote, badge.note);
        SetText(txtSelectedBadgeValue, LocaleManager.GetString("ACHIEVEMENTS_PROGRESS") + " " + Number(badge.count) + "/" + Number(badge.countMax));
        if (imgSelectedProgressBar is not null)
        {
            imgSelectedProgressBar.FillAmount = UserInfoFigures.Progress(badge.count, badge.countMax);
        }

        selectedBadgeCntainer?.SetActive(true);
    }

    public void Fill(DC_BadgeGet? data)
    {
        if (data is null)
        {
            return;
        }

        SetText(txtRacesCount, Number(data.raceCount));
        // This label takes a percentage, not a number of wins: a value of 40 reads "40%".
        SetText(txtWinsCount, Number(data.raceWinPercentage) + "%");
        SetText(txtDays, Number(data.age));
        var time = LocaleManager.GetString("ACHIEVEMENTS_TIME_VALUE_TAMPLATE");
        SetText(txtRecordShort, UserInfoFigures.Seconds(time, data.bestRaceResult0));
        SetText(txtRecordLong, UserInfoFigures.Seconds(time, data.bestRaceResult1));
        SetText(txtReaction, UserInfoFigures.Seconds(LocaleManager.GetString("ACHIEVEMENTS_REACTION_VALUE"), data.raceReactionTime));
        SetText(txtMilage, UserInfoFigures.Mileage(LocaleManager.GetString("ACHIEVEMENTS_MILEAGE_VALUE"), data.raceMileage, Global.Server?.Locale ?? string.Empty));
        // The items are collected once and each record is offered to all of them. SetData ignores
        // a record with another key, so pairing depends on the key and not on the order of records
        // or icons.
        var items = SceneObject.GetComponentsInChildren<UserInfoWindowBadgeItem>(true);
        foreach (var badge in data.badges ?? [])
        {
            foreach (var item in items)
            {
                item.SetData(this, badge);
            }
        }
    }

    protected override void Start()
    {
        user = Player.curFriend ?? Player.GetUser();
        // Falling back to Player.UserInfo is allowed only when no friend is visited; otherwise a
        // friend without userInfo would be shown with the player's own level and reputation.
        var info = user?.userInfo ?? (Player.curFriend is null ? Player.UserInfo : null);
        if (user is { } shownUser)
        {
            SetText(txtUserName, UIUserActionPanel.NameOf(shownUser));
            SetText(txtID, shownUser.networkInfo.ToSocialUserProfile().CombinedUserID);
            if (imgAvatar is not null)
            {
                // The user's own avatar comes first, then the one from the network profile.
                imgAvatar.MainTexture = shownUser.avatar ?? shownUser.networkInfo.avatar;
            }
        }

        if (info is not null)
        {
            // The level is not read from the record but worked out from reputation, so both labels
            // rest on the same number.
            SetText(txtLevel, Number(Global.CalculateUserLevel(info.reputation)));
            SetText(txtReputation, Number(info.reputation));
        }

        // These figures come only with the BadgeGet reply, so they are emptied to keep the
        // template's texts from showing meanwhile.
        foreach (var label in new[] { txtRacesCount, txtWinsCount, txtDays, txtRecordShort, txtRecordLong, txtReaction, txtMilage })
        {
            SetText(label, string.Empty);
        }

        selectedBadgeCntainer?.SetActive(false);
        // The request needs infoUID; without info nothing is asked for and the race figures stay
        // blank.
        if (info is not null)
        {
            Request.BadgeGet(info.infoUID);
        }
    }

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the machine's regional settings.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Accepts a label that is not wired up, and turns null text into an empty string.
    /// </summary>
    private static void SetText(UILabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public bool shown;
    }
}
