/*
 * Shows one player in a rating list, taking the data from either of two player sources. Both
 * SetData overloads pass plain values to Fill, which writes the labels and the frame, and then to
 * Avatar, which sets the picture. Fill also remembers the user in mUser, and the click bound in
 * Awake hands that user to ShowPopUp.
 */
using System.Globalization;
using Engine;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

/// <summary>One row of the tournament rating: place, name, wins and avatar; the player's own row is framed.</summary>
public class TournamentRatingWindowItem : Behaviour
{
    public UILabel? labelPlace;
    public UILabel? labelName;
    public UILabel? labelWins;
    public UITexture? avatar;
    public SceneObject? frame;
    /// <summary>
    /// Null until the first SetData, so a click on an unfilled row does nothing.
    /// </summary>
    public DC_User? mUser;

    public void SetData(int place, DC_NetworkInfo player, int points)
    {
        ArgumentNullException.ThrowIfNull(player);
        Fill(place, player.id, player.networktype, player.first_name, player.last_name, points);
        Avatar(player.avatar, player.photo_small);
    }

    public void SetData(int place, SocialUserProfile player, int points)
    {
        ArgumentNullException.ThrowIfNull(player);
        Fill(place, player.id, player.network_type.StringID, player.first_name, player.last_name, points);
        Avatar(player.loaded_photo_small, player.photo_small);
    }

    public void ShowPopUp()
    {
        if (mUser is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [mUser]);
        }
    }

    /// <summary>A player's name as the boards show it: transliterated for every language but Russian.</summary>
    public static string NameOf(string? first, string? last)
    {
        // A null part joins as empty text: "Anna" with no last name gives "Anna " with the space
        // kept.
        var name = first + " " + last;
        return AppConfig.locale == "ru" ? name : Translit.Transliterate(name);
    }

    protected override void Awake() => WindowButtons.Bind(SceneObject.GetComponent<UIButton>(), ShowPopUp);

    private void Fill(int place, string? id, string? networkType, string? first, string? last, int points)
    {
        mUser = User.GetUser(id, networkType, true);
        SetText(labelPlace, place.ToString(CultureInfo.InvariantCulture));
        SetText(labelName, NameOf(first, last));
        // A row without an id never counts as the player's own, even when the viewer's id is empty
        // too.
        var own = !string.IsNullOrEmpty(id) && id == SocialNetwork.ViewerID;
        var level = Player.UserInfo?.level ?? 0;
        var tournament = Server.mInstance?.Tournament;
        // Only the player's own row can hide its wins: level 3 with MinLevel 5 shows nothing,
        // level 5 shows the points. Without a tournament the minimum is 0, so the wins are shown.
        SetText(labelWins, own && level < (tournament?.MinLevel ?? 0)
            ? string.Empty
            : LocaleManager.GetString("TOURNAMENT_USER_WINS").Replace("%value%", points.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        frame?.SetActive(own);
    }

    private void Avatar(Texture? loaded, string? address)
    {
        if (avatar is null)
        {
            return;
        }

        // A texture already in memory is used at once; the address is loaded only when there is
        // none.
        if (loaded is not null)
        {
            avatar.MainTexture = loaded;
            return;
        }

        ImageLoader.Load(address, avatar, false);
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
