using System.Globalization;
using Engine;
using Velkor.Ravenbolt;

/// <summary>One row of a party board: place, avatar, name and the value of the board's kind.</summary>
public class UIPartyItem : Behaviour
{
    /// <summary>The boards' rating names, in the order of the rows' kind objects.</summary>
    public static readonly IReadOnlyList<string> RatingNames = ["eloRatings", "euroRatings", "ratings", "races0", "races1"];

    public UILabel? labelPlace;
    public UILabel? labelName;
    public UITexture? avatar;
    public SceneObject? frame;
    public SceneObject? objPlace;
    public List<SceneObject> labelTypes = [];
    public DC_NetworkInfo networkInfo = new();
    public DC_User? user;
    public UILabel? labelRating;

    public bool loaded { get; set; }

    /// <summary>Whether a board's value is a race time, where lower is better.</summary>
    public static bool IsRaceBoard(string ratingName) => ratingName is "races0" or "races1";

    /// <summary>A board's value as a row shows it: a race time in seconds with three decimals, else the number.</summary>
    public static string FormatRating(string ratingName, int rating) =>
        IsRaceBoard(ratingName)
            ? (rating / 1000).ToString(CultureInfo.InvariantCulture) + "." + Math.Abs(rating % 1000).ToString("000", CultureInfo.InvariantCulture)
            : rating.ToString(CultureInfo.InvariantCulture);

    public void SetData(int index, string ratingName, DC_Rating? rating)
    {
        loaded = false;
        if (rating?.networkinfo is { } record)
        {
            networkInfo = record;
        }

        // a filler keeps the row's earlier record; a record without an id names nobody to ask about
        user = string.IsNullOrEmpty(networkInfo.id) ? null : User.SetNetworkInfo(networkInfo);
        if (index > 0)
        {
            objPlace?.SetActive(true);
            if (labelPlace is not null)
            {
                labelPlace.Text = index.ToString(CultureInfo.InvariantCulture);
            }
        }
        else
        {
            objPlace?.SetActive(false);
        }

        if (labelName is not null)
        {
            var name = networkInfo.first_name + "\n" + networkInfo.last_name;
            labelName.Text = AppConfig.locale == "ru" ? name : Translit.Transliterate(name);
        }

        HideKinds();
        var kind = KindOf(ratingName);
        if (kind >= 0 && kind < labelTypes.Count && labelTypes[kind] is { } shown)
        {
            shown.SetActive(true);
            labelRating = shown.GetComponentInChildren<UIPartyLabel>(true)?.label ?? labelRating;
        }

        if (labelRating is not null && ratingName != "king")
        {
            labelRating.Text = FormatRating(ratingName, rating?.rating ?? 0);
        }

        LoadAvatar(ratingName == "king" ? networkInfo.photo_medium : networkInfo.photo_small);
    }

    /// <summary>The board kind of a rating name, in the order of the rows' kind objects; -1 for none.</summary>
    public static int KindOf(string ratingName)
    {
        for (var i = 0; i < RatingNames.Count; i++)
        {
            if (RatingNames[i] == ratingName)
            {
                return i;
            }
        }

        return -1;
    }

    public void Select()
    {
        if (user is null || user.id == Player.Data?.id)
        {
            return;
        }

        GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [user]);
    }

    public void OnAvatarLoaded(DataImage image) => loaded = true;

    protected override void Awake()
    {
        HideKinds();
        WindowButtons.Bind(SceneObject.GetComponent<UIButton>(), Select);
    }

    // a picture that cannot come (no address, no loader) must not hold up the rows after it
    private void LoadAvatar(string? address)
    {
        if (avatar is not null)
        {
            avatar.MainTexture = null;
        }

        if (avatar is null || string.IsNullOrEmpty(address))
        {
            loaded = true;
            return;
        }

        ImageLoader.Load(address, OnAvatarLoaded, avatar, false);
        if (!EngineObject.IsLive(ImageLoader.mInstance))
        {
            loaded = true;
        }
    }

    private void HideKinds()
    {
        foreach (var kind in labelTypes)
        {
            kind?.SetActive(false);
        }
    }
}
