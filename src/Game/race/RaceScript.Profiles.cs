/*
 * Fills in who is racing: names, pages and avatars of both drivers go into RaceState and onto the
 * wait screen. A profile at hand is shown at once; otherwise it is requested, and the answer
 * arrives later through ProfilesEvent in OnProfiles, which tells the two drivers apart by id. Both
 * routes end in PlayerProfile or OpponentProfile. The event is static and would keep a destroyed
 * scene's handler, so OnDestroy calls UnsubscribeProfiles.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Velkor.Social;
using Velkor.Utils;

namespace Velkor.Ravenbolt;

public partial class RaceScript
{
    /// <summary>The room of a name on the wait screen, between the helmet and the VS.</summary>
    public const float WAIT_NAME_WIDTH = 180f;

    /// <summary>
    /// Holds the one delegate that is added and removed; null means that nothing was subscribed
    /// yet.
    /// </summary>
    private SocialNetwork.SocNetEventHandler? mProfilesHandler;

    /// <summary>The player's name: the social profile when the network knows it, else the server's name for the player.</summary>
    private void FillPlayerName()
    {
        // Without a social network there is no profile to wait for, so the server's name is final
        // and no avatar is loaded.
        if (!SocialNetwork.Initialized)
        {
            RaceState.mPlayerName = Text(Net.Server.mInstance?.Pers.Info?["name"]);
            SetName(labelWaitLeftUserName, RaceState.mPlayerName);
            return;
        }

        // subscribed once, however often the race starts again
        mProfilesHandler ??= OnProfiles;
        // Removing a handler that is not subscribed does nothing, so this pair leaves exactly one
        // subscription on the first run and on each restart. It comes before the request below, so
        // an answer finds its listener.
        SocialNetwork.ProfilesEvent -= mProfilesHandler;
        SocialNetwork.ProfilesEvent += mProfilesHandler;
        if (SocialNetwork.ViewerProfile is { } viewer)
        {
            PlayerProfile(viewer);
        }
        else
        {
            SocialNetwork.RequestProfiles(SocialNetwork.ViewerID);
        }
    }

    private void UnsubscribeProfiles()
    {
        if (mProfilesHandler is not null)
        {
            SocialNetwork.ProfilesEvent -= mProfilesHandler;
        }
    }

    private void OnProfiles(DataEventArgs e)
    {
        // an answer that comes after the race was left is no longer wanted
        var inRace = SceneLoader.loadedSceneName == SceneLoader.SCENE_RACE || SceneManager.ActiveSceneName == SceneLoader.SCENE_RACE;
        // An answer without a list under "data" is dropped as well.
        if (!IsAlive || !inRace || e?.Data?["data"] is not IList profiles)
        {
            return;
        }

        var viewer = SocialNetwork.ViewerID;
        foreach (var item in profiles)
        {
            var profile = SocialUserProfile.FromObject(item);
            // A nameless bot leaves mOpponentNetworkID empty. Without this check a profile lacking
            // an id would match it below and replace the bot's name and picture.
            if (profile.id.Length == 0)
            {
                continue;
            }

            if (profile.id == viewer)
            {
                PlayerProfile(profile);
            }
            else if (profile.id == RaceState.mOpponentNetworkID)
            {
                OpponentProfile(profile);
            }
        }
    }

    public void PlayerProfile(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        RaceState.mPlayerNetworkData = profile;
        // The newline puts the first and last name on separate lines.
        RaceState.mPlayerName = Global.PrepareName(profile.first_name + "\n" + profile.last_name);
        RaceState.mPlayerPage = profile.link;
        SetName(labelWaitLeftUserName, RaceState.mPlayerName);
        LoadAvatar(SceneObject.Find("WaitScreenLeftAvatarBack"), profile.photo_small);
    }

    public void OpponentProfile(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        RaceState.mOpponentNetworkData = profile;
        // The line break is added only when there is a last name, so a bot, which has just a first
        // name, does not get an empty second line.
        var name = profile.last_name.Length > 0 ? profile.first_name + "\n" + profile.last_name : profile.first_name;
        RaceState.mOpponentName = Global.PrepareName(name);
        RaceState.mOpponentPage = profile.link;
        SetName(labelWaitRightUserName, RaceState.mOpponentName);
        LoadAvatar(SceneObject.Find("WaitScreenRightAvatarBack"), profile.photo_small);
    }

    /// <summary>A nameless bot: a number, its localised name and its picture on the content server.</summary>
    private void NamelessBot(Net.Race? race)
    {
        // The upper bound is exclusive: a BOTS_COUNT of 10 gives numbers 0 to 9. A count of zero
        // or less is raised to 1 and gives bot 0.
        var k = Random.Shared.Next(Math.Max(1, RaceTexts.GetInt("BOTS_COUNT")));
        var number = k.ToString(CultureInfo.InvariantCulture);
        var name = RaceTexts.Get("BOT_NAME_" + number);
        RaceState.mOpponentNetworkID = string.Empty;
        RaceState.mOpponentPage = string.Empty;
        RaceState.mOpponentName = name;
        var bot = new SocialUserProfile(string.Empty, SocialNetworkType.NONE)
        {
            first_name = name,
            gender = 2,
            photo_small = AppConfig.AssetsPath + "bot/" + number + ".jpg",
        };
        RaceState.mOpponentNetworkData = bot;
        // Takes the bot through the same path as a real opponent, so its name also passes
        // PrepareName and overwrites the raw one stored above.
        OpponentProfile(bot);

        // a nameless bot drives the player's own model
        SetText(labelWaitRightCarName, Text(Net.Server.mInstance?.Pers.Info?["carName"]));
        // The race is told the same number that chose the name and the picture, so the three stay
        // together.
        race?.SetBotID(k);
    }

    /// <summary>Anyone else: the profile the race came with, or the network's answer later.</summary>
    private void NamedOpponent(Net.Race? race)
    {
        var id = race?.OpponentNetworkID ?? string.Empty;
        // Without a network or an id no profile is looked up, and only the car's name below is
        // filled in.
        if (SocialNetwork.Initialized && id.Length > 0)
        {
            // Stored before the request, because OnProfiles recognises the opponent's answer by
            // this id.
            RaceState.mOpponentNetworkID = id;
            if (race!.OpponentNetworkInfo is { } record)
            {
                /// <summary>
                /// The record that came with the race is also handed to the network layer, and the
                /// wait screen is filled from it without a request.
                /// </summary>
                SocialNetwork.SetProfileData(record);
                OpponentProfile(SocialUserProfile.FromObject(record));
            }
            else
            {
                SocialNetwork.RequestProfiles(id);
            }
        }

        SetText(labelWaitRightCarName, Text(race?.CarOpponent?["name"]));
    }

    /// <summary>The 1x1 placeholder at once, the photo when it has downloaded.</summary>
    public void LoadAvatar(SceneObject? holder, string? address)
    {
        // The holder is looked up by name and may be missing. A profile can also arrive when this
        // object is no longer alive, and then no download is started.
        if (holder is null || !IsAlive)
        {
            return;
        }

        RaceAvatar.ShowPlaceholder(holder);
        if (!string.IsNullOrEmpty(address))
        {
            StartRoutine(RaceAvatar.Download(holder, address));
        }
    }

    private static void PlayHelmet(string name)
    {
        if (SceneObject.Find(name) is { } helmet)
        {
            WidgetUtil.PlayAllTweensRecursively(helmet);
        }
    }

    /// <summary>
    /// Rewinds both helmets before a restart, so that PlayHelmet shows their animation again from
    /// the start.
    /// </summary>
    private static void ResetHelmets()
    {
        foreach (var name in (string[])["WaitScreenHelmetLeft", "WaitScreenHelmetRight"])
        {
            if (SceneObject.Find(name) is { } helmet)
            {
                WidgetUtil.ResetAllTweensRecursively(helmet);
            }
        }
    }

    private static void SetName(UILabel? label, string? name) => LabelFit.SetText(label, name, WAIT_NAME_WIDTH);
}
