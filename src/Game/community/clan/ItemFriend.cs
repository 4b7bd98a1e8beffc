/*
 * Fills one member row once that member's profile is known. A profile arrives by one of two ways:
 * the social network's ProfilesEvent, matched against UserNetworkId, or the server's
 * UserNetworkInfos event, matched against UserId. Both end in Take, which fills the row through
 * ClanInfoController and puts the name into the row's dialogs. An id left null switches its way
 * off.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Social;

namespace Ravenbolt.Clan;

/// <summary>A member row of a clan panel: waits for the member's profile, then shows the name and picture.</summary>
public class ItemFriend : GameEvent
{
    public UILabel? nameValue;
    public UILabel? levelLabel;
    public UILabel? levelValueLabel;
    public UILabel? ratingValue;
    public UILabel? UserRoleLabel;
    public UIButton? mLeaderOrAcceptBtn;
    public UILabel? mLeaderOrAcceptBtnLabel;
    public UIButton? mKickOrCancelBtn;
    public UILabel? mKickOrCancelBtnLabel;
    public UITexture? avatar;
    public DC_User? user;
    public DC_ClanUser? clanUser;
    public SceneObject? preloader;
    /// <summary>
    /// Both dialogs may be null; SetDialogTexts then skips the one that is missing.
    /// </summary>
    public DC_DialogData? makeLeaderDialog;
    public DC_DialogData? kickDialog;
    public UIDragScrollView? DragScrollView;
    public UIButton? ShowUserMenuButton;

    /// <summary>The network id of a member whose profile the social network is to deliver.</summary>
    public string? UserNetworkId { get; set; }

    /// <summary>The network id of a member whose profile comes with the server's network infos.</summary>
    public string? UserId { get; set; }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        if (eName != ClientEvent.UserNetworkInfos || UserId is null || args is not [ExpandoObject reply, ..])
        {
            return;
        }

        foreach (var item in ClanState.Items(reply))
        {
            // UserId is a string, so the id in the reply is turned into text before the two are
            // compared; the first match ends the search.
            if (item["info"] is ExpandoObject info && RecordConvert.ToText(info["id"]) == UserId)
            {
                Take(SocialUserProfile.FromObject(info));
                return;
            }
        }
    }

    public void SetDialogTexts(SocialUserProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        var name = Global.PrepareName(profile.name);
        if (makeLeaderDialog is not null)
        {
            makeLeaderDialog.text = ClanWindow.Text("CLAN_SURE_SET_LEADER").Replace("%username%", name, StringComparison.Ordinal);
        }

        if (kickDialog is not null)
        {
            kickDialog.text = ClanWindow.Text("CLAN_SURE_KICK").Replace("%username%", name, StringComparison.Ordinal);
        }
    }

    public void ShowUserMenu()
    {
        // Nothing opens for a member without network info, while the viewer's own profile is
        // unknown, or for the viewer's own row, which is recognised by id and network together.
        if (user is { networkInfo: not null } shown && SocialNetwork.ViewerProfile is { } viewer && !viewer.Equals(shown.id, shown.nt))
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [shown]);
        }
    }

    public void LoadAvatar(string? url)
    {
        // The preloader goes on first and off only once a texture is set, so it stays visible for
        // an empty url or an image without a texture.
        preloader?.SetActive(true);
        if (avatar is null || string.IsNullOrEmpty(url))
        {
            return;
        }

        ImageLoader.Load(url, image =>
        {
            // The image can arrive after the row was removed, so the avatar is checked again
            // inside the callback.
            if (avatar is { IsAlive: true } && image?.texture is { } texture)
            {
                avatar.MainTexture = texture;
                preloader?.SetActive(false);
            }
        });
    }

    /// <summary>
    /// Subscribing here and unsubscribing in OnDisable must stay paired: otherwise the event would
    /// keep calling rows no longer in use, or call one row twice. A disabled row misses the
    /// profiles sent meanwhile.
    /// </summary>
    protected override void OnEnable() => SocialNetwork.ProfilesEvent += OnProfiles;

    protected override void OnDisable() => SocialNetwork.ProfilesEvent -= OnProfiles;

    private void OnProfiles(DataEventArgs e)
    {
        if (UserNetworkId is null || e.Data?["data"] is not System.Collections.IEnumerable profiles)
        {
            return;
        }

        foreach (var item in profiles)
        {
            if (item is SocialUserProfile profile && profile.id == UserNetworkId)
            {
                Take(profile);
                return;
            }
        }
    }

    private void Take(SocialUserProfile profile)
    {
        ClanInfoController.SetUserItemProfileData(this, profile);
        SetDialogTexts(profile);
    }
}
