/*
 * Drives one point on the championship map. RaceMapWindow switches a point on and hands it a track
 * through SetTrackType and SetData, which fill the labels, the medals and the king's avatar. When
 * the track carries no usable profile of its king, the point puts the king's id in the list shared
 * through RaceMapWindow and waits for SocialNetwork.ProfilesEvent, which leads back to SetKing. A
 * click passes the stored track on to RaceMapPointWindow.
 */
using System.Collections;
using Engine;
using Velkor.Social;

namespace Velkor.Ravenbolt;

/// <summary>One point of the championship map: the track's name, its distance icon, the player's medals and the king's avatar.</summary>
public class RaceMapItem : Behaviour
{
    public string TrackName = string.Empty;
    public SceneObject? OneMileIcon;
    public SceneObject? QuarterMileIcon;
    public SceneObject? LimitedIcon;
    public UILabel? LabelTrackName;
    public SceneObject? MedalBronze;
    public SceneObject? MedalSilver;
    public SceneObject? MedalGold;
    public SceneObject? KingContainer;
    public UITexture? KingAvatar;
    public SceneObject? KingAvatarPreloader;
    public UIButton? button;

    private ExpandoObject? mTrackData;
    private string mKingNetworkID = string.Empty;
    private string mKingNetworkType = string.Empty;
    /// <summary>
    /// Non-null exactly while the point is subscribed to ProfilesEvent; Unsubscribe relies on that.
    /// </summary>
    private SocialNetwork.SocNetEventHandler? mProfilesHandler;

    public enum TrackType
    {
        OneMile = 0,
        QuarterMile = 1,
        Limited = 2,
    }

    public ExpandoObject? TrackData => mTrackData;

    public void SetTrackType(TrackType t)
    {
        OneMileIcon?.SetActive(t == TrackType.OneMile);
        QuarterMileIcon?.SetActive(t == TrackType.QuarterMile);
        LimitedIcon?.SetActive(t == TrackType.Limited);
    }

    public void SetData(ExpandoObject track)
    {
        ArgumentNullException.ThrowIfNull(track);
        mTrackData = track;
        if (LabelTrackName is not null)
        {
            LabelTrackName.Text = track.ReadText("name");
        }

        // Medals add up: a value of 2 lights bronze and silver and leaves gold off.
        var medal = track.ReadInt("medal");
        MedalBronze?.SetActive(medal > 0);
        MedalSilver?.SetActive(medal > 1);
        MedalGold?.SetActive(medal > 2);
        if (KingContainer is null)
        {
            return;
        }

        if (track["kingOfTrack"] is not ExpandoObject king)
        {
            KingContainer.SetActive(false);
            return;
        }

        // A profile with a non-empty combined id is shown at once and stored for others, so no
        // request is needed.
        if (king["networkinfo"] is ExpandoObject info && SocialUserProfile.FromObject(info) is { CombinedUserID.Length: > 0 } profile)
        {
            SocialNetwork.SetProfileData(profile);
            SetKing(profile);
            KingContainer.SetActive(true);
            return;
        }

        mKingNetworkID = king.ReadText("networkid");
        var type = king.ReadText("networktype");
        mKingNetworkType = type.Length == 0 ? SocialNetworkType.STRING_VKONTAKTE : type;
        // Only a king from the network now in use is asked for; an empty type counts as VKontakte.
        if (SocialNetwork.NetworkType.Equals(mKingNetworkType))
        {
            KingContainer.SetActive(true);
            RaceMapWindow.mKingsNetworkIDs.Add(mKingNetworkID);
            // Dropping the old handler first keeps a second SetData from subscribing twice.
            // RaceMapWindow sends its request after the points are filled, so this handler is in
            // place before the reply.
            Unsubscribe();
            mProfilesHandler = OnSocialProfiles;
            SocialNetwork.ProfilesEvent += mProfilesHandler;
        }
    }

    public void SetKing(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (KingAvatar is null)
        {
            return;
        }

        KingAvatarPreloader?.SetActive(true);
        if (profile.loaded_photo_small is { } loaded)
        {
            KingAvatar.MainTexture = loaded;
            KingAvatarPreloader?.SetActive(false);
            return;
        }

        // The widget goes to the loader along with the callback, because OnAvatar itself only
        // hides the spinner.
        ImageLoader.Load(profile.photo_small, OnAvatar, KingAvatar, false);
    }

    public void OnButtonClick()
    {
        if (mTrackData is { } track)
        {
            RaceMapPointWindow.Show(track);
        }
    }

    protected override void Awake()
    {
        KingContainer?.SetActive(false);
        button?.OnClickList.Add(OnButtonClick);
    }

    // a point destroyed while it waits must not be called back by the social facade
    protected override void OnDestroy() => Unsubscribe();

    private void OnSocialProfiles(DataEventArgs e)
    {
        if (!IsAlive || e?.Data?["data"] is not IList profiles)
        {
            return;
        }

        foreach (var item in profiles)
        {
            var profile = item as SocialUserProfile ?? SocialUserProfile.FromObject(item);
            // Both network and id must match, since two networks can use the same id. The first
            // match ends the waiting.
            if (profile.network_type.Equals(mKingNetworkType) && profile.id == mKingNetworkID)
            {
                Unsubscribe();
                SetKing(profile);
                return;
            }
        }
    }

    private void OnAvatar(DataImage image)
    {
        // Without a texture the spinner stays on.
        if (image.texture is not null)
        {
            KingAvatarPreloader?.SetActive(false);
        }
    }

    /// <summary>
    /// Can be called repeatedly: once the field is null it does nothing.
    /// </summary>
    private void Unsubscribe()
    {
        if (mProfilesHandler is not null)
        {
            SocialNetwork.ProfilesEvent -= mProfilesHandler;
            mProfilesHandler = null;
        }
    }
}
