/*
 * Shows the tournament rating and keeps it in step with the server while the window is open. Show
 * registers the template and opens the dialog; OnEnable then subscribes a queued listener and
 * requests the rating. Update works off the queue, which leads to OnTournamentRating: it rebuilds
 * the rows from RowPlan, fills the winner, reward and note, and restarts the countdown. The
 * handler and the UpdateTimer routine share mTimeout, so one countdown at most may run. OnDisable
 * stops it and unsubscribes.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Ravenbolt.Net;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// The tournament rating: the last winner, the leaders with their wins, the player's own row, the
/// reward, what the event is about and the time to the next prize (or the level still needed).
/// </summary>
public class TournamentRatingWindow : ServerEventQueueBehaviour
{
    public const string PREFAB_PATH = "UI/_Panels/TournamentRatingWindow";

    /// <summary>The row the player's own row takes when the player is not among the leaders.</summary>
    public const int OwnRowPlace = 6;

    /// <summary>In a row plan: the player's own profile rather than an entry of the list.</summary>
    public const int OwnRow = -1;

    public UIGrid? grid;
    public TournamentRatingWindowItem? itemPrototype;
    public TournamentRatingWindowItem? itemPrototypeEmpty;
    public UILabel? labelWinnerName;
    public UITexture? winnerAvatar;
    public UILabel? labelTimeLeft;
    public UILabel? labelReward;
    public UILabel? labelNote;
    public UILabel? labelHeader;

    /// <summary>The currency marks beside a money reward; neither shows beside a car.</summary>
    public SceneObject? iconRewardEUR;
    public SceneObject? iconRewardRUR;

    /// <summary>
    /// Assigned at the end of Start; until then NewRow returns null and no rows can be made.
    /// </summary>
    private Transform? mGridTransform;
    private Vector3 mItemScale = Vector3.One;
    /// <summary>
    /// Seconds left until the next prize, counted down by UpdateTimer; -1 until the first rating
    /// arrives.
    /// </summary>
    private int mTimeout = -1;
    /// <summary>
    /// The winner on display, or null when there is none, in which case a click on the avatar does
    /// nothing.
    /// </summary>
    private DC_User? mWinnerUser;
    /// <summary>
    /// Kept because unsubscribing needs the same delegate that was added to the event.
    /// </summary>
    private Server.ServerEventHandler? mRatingHandler;

    public int Timeout => mTimeout;

    public static void Show()
    {
        TournamentRatingTemplate.Register();
        Velkor.UIDialogWindow.Show(PREFAB_PATH, false);
    }

    public void ShowWinnerPopUp()
    {
        if (mWinnerUser is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.PopUpShow, [mWinnerUser]);
        }
    }

    public void Close() => SceneObject.GetComponent<Velkor.UIDialogWindow>()?.Hide();

    /// <summary>
    /// The rows to show for the list's network ids, as (place, index into the list or <see cref="OwnRow"/>):
    /// the list in order with the player's own row in place of the sixth when the player is not among the
    /// first five, and once only; a player the list does not hold comes last when the list is short.
    /// </summary>
    public static List<(int Place, int Index)> RowPlan(IReadOnlyList<string?> ids, string viewerId)
    {
        ArgumentNullException.ThrowIfNull(ids);
        var rows = new List<(int, int)>();
        // Runs as i + 1 throughout, skipped entries included, so the rows after a skip keep their
        // true places. With ten ids and the player eighth, the plan is places 1 to 5 from the
        // list, the player's own row at 6, then 7, 9 and 10.
        var place = 1;
        var ownShown = false;
        var ownReplaced = false;
        for (var i = 0; i < ids.Count; i++)
        {
            // A viewer id of length zero matches no entry, so the player then counts as absent
            // from the list.
            var isOwn = viewerId.Length > 0 && ids[i] == viewerId;
            if (ownReplaced && isOwn)
            {
                // already shown in the sixth row: the list's own entry would show the player twice
                place++;
                continue;
            }

            var index = i;
            // Once the player has appeared among the first places, the remaining entries pass
            // through unchanged. A player who is exactly sixth is matched first and keeps the
            // list's own entry.
            if (!ownShown)
            {
                if (isOwn)
                {
                    ownShown = true;
                }
                else if (place == OwnRowPlace)
                {
                    // The player's row takes this place and the list's sixth entry is not shown.
                    index = OwnRow;
                    ownReplaced = true;
                }
            }

            rows.Add((place, index));
            place++;
        }

        // Covers lists too short to reach the sixth row. Three entries without the player add the
        // own row at place 4, five add it at 6, and an empty list gives a single row at 1.
        if (place <= OwnRowPlace && !ownShown && !ownReplaced)
        {
            rows.Add((Math.Min(place, OwnRowPlace), OwnRow));
        }

        return rows;
    }

    /// <summary>
    /// Rebuilds the whole window from the server's current tournament data; the event argument is
    /// not read. Without a server or a grid, what is on screen stays as it is.
    /// </summary>
    public void OnTournamentRating(DataEventArgs e)
    {
        if (Server.mInstance?.Tournament is not { } tournament || grid is null)
        {
            return;
        }

        // Runs backwards so that removing a child cannot shift the ones still to be visited.
        for (var i = grid.Transform.ChildCount - 1; i >= 0; i--)
        {
            if (grid.Transform.GetChild(i).SceneObject is { ActiveSelf: true } child)
            {
                // hidden at once: the grid lays out before the end of the frame removes it
                child.SetActive(false);
                Destroy(child);
            }
        }

        FillWinner(tournament.Winner);
        // A missing list counts as empty, so the player's own row still appears.
        var list = tournament.RatingList ?? [];
        // Stays parallel to list, entry for entry, so an index from RowPlan is valid in both.
        var infos = list.Select(r => DataClass.Parse<DC_NetworkInfo>(r["networkinfo"] as ExpandoObject)).ToList();
        // When no profile is loaded, a bare one made of the id and network type stands in, so the
        // own row can still be filled.
        var viewer = SocialNetwork.ViewerProfile ?? new SocialUserProfile(SocialNetwork.ViewerID, SocialNetwork.NetworkType.StringID);
        foreach (var (place, index) in RowPlan([.. infos.Select(n => n.id)], SocialNetwork.ViewerID))
        {
            var row = NewRow();
            if (row is null)
            {
                // The cause would be the same for the remaining rows, so the loop ends here;
                // reward, note and timer are still filled below.
                break;
            }

            if (index == OwnRow)
            {
                // The own row takes its points from the tournament, because the player may have no
                // entry in the list.
                row.SetData(place, viewer, tournament.MyPoints);
            }
            else
            {
                row.SetData(place, infos[index], list[index].ReadInt("rating"));
            }
        }

        // Laid out once, after all the rows are in place.
        grid.Reposition();
        FillReward(tournament);
        SetText(labelNote, Description(tournament));
        mTimeout = tournament.NextRewardTimeout;
        // The previous countdown has to stop first; two running together would take two seconds
        // off mTimeout for each second that passes.
        StopRoutine(nameof(UpdateTimer));
        // Below the required level the label names that level. The timer is not started in that
        // case, as it would write over this text.
        if (PlayerLevel < tournament.MinLevel)
        {
            SetText(labelTimeLeft, LevelText("TOURNAMENT_LEVEL_NEEDED", tournament.MinLevel));
        }
        else
        {
            StartRoutine(UpdateTimer(), nameof(UpdateTimer));
        }
    }

    /// <summary>
    /// Shows the remaining time at once and then after each second: a timeout of 2 shows 2, 1 and
    /// 0.
    /// </summary>
    public IEnumerator UpdateTimer()
    {
        ShowTime();
        while (mTimeout > 0)
        {
            yield return new WaitSeconds(1f);
            mTimeout--;
            ShowTime();
        }

        // Brings a negative timeout from the server to zero, so the Timeout property reads 0 once
        // the countdown is over.
        mTimeout = 0;
        ShowTime();
    }

    protected override void Awake()
    {
        WindowButtons.Bind(SceneObject, "BtnClose", Close);
        WindowButtons.Bind(winnerAvatar?.SceneObject.GetComponent<UIButton>(), ShowWinnerPopUp);
    }

    protected override void Start()
    {
        // Moved out to the grid's parent so that neither the layout nor the clearing of old rows
        // touches the prototypes. Passing false keeps their local transform.
        foreach (var prototype in new[] { itemPrototype, itemPrototypeEmpty })
        {
            if (prototype is not null && grid is not null)
            {
                prototype.SceneObject.SetActive(false);
                prototype.Transform.SetParent(grid.Transform.Parent, false);
            }
        }

        // Taken from the prototype so that every clone can be given the same scale.
        mItemScale = itemPrototype?.Transform.LocalScale ?? Vector3.One;
        SetText(labelTimeLeft, string.Empty);
        if (labelHeader is not null)
        {
            labelHeader.Text = LocaleManager.GetString("TOURNAMENT_HEADER");
            // Without a server the minimum is 0, which no player is below, so the header gets no
            // level note.
            var min = Server.mInstance?.Tournament.MinLevel ?? 0;
            if (PlayerLevel < min)
            {
                labelHeader.Text += " " + LevelText("TOURNAMENT_HEADER_LEVEL", min);
            }
        }

        mGridTransform = grid?.Transform;
    }

    protected override void OnEnable()
    {
        if (Server.mInstance is not { } server)
        {
            return;
        }

        // Drops any earlier subscription first, so that enabling twice does not handle each rating
        // twice.
        RemoveListener();
        mRatingHandler = CreateQueuedListener(OnTournamentRating);
        server.TournamentRating += mRatingHandler;
        // Requested after subscribing, so an answer cannot arrive before there is a listener for
        // it.
        server.Tournament.Request();
    }

    protected override void OnDisable()
    {
        StopRoutine(nameof(UpdateTimer));
        RemoveListener();
    }

    protected override void Update() => ProcessEventQueue();

    /// <summary>
    /// Reads 0 while no user data is loaded, which counts as below any positive minimum level.
    /// </summary>
    private static int PlayerLevel => Player.UserInfo?.level ?? 0;

    private static string LevelText(string key, int level) =>
        LocaleManager.GetString(key).Replace("%level%", level.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);

    private static string Description(Tournament tournament)
    {
        // A model id of zero or less means that all cars may take part. Otherwise the car's name
        // is used, or an empty text when the shop does not know the model.
        var car = tournament.CarModelID <= 0
            ? LocaleManager.GetString("TOURNAMENT_DESCRIPTION_ALL_CARS")
            : ShopModule.GetCarByModelID(tournament.CarModelID)?.name ?? string.Empty;
        return LocaleManager.GetString("TOURNAMENT_DESCRIPTION")
            .Replace("%hours%", tournament.EventTimeout.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("%car%", car, StringComparison.Ordinal);
    }

    private void FillReward(Tournament tournament)
    {
        if (labelReward is null)
        {
            return;
        }

        // The three flags exclude each other in the order car, EUR, RUR. If the server sends both
        // a car and money, only the car is shown, without a currency mark.
        var car = !string.IsNullOrEmpty(tournament.EventRewardCarName);
        var eur = !car && tournament.EventRewardMoneyEUR > 0;
        var rur = !car && !eur && tournament.EventRewardMoneyRUR > 0;
        if (car)
        {
            labelReward.Text = tournament.EventRewardCarName!;
        }
        else if (eur)
        {
            labelReward.Text = tournament.EventRewardMoneyEUR.ToString(CultureInfo.InvariantCulture);
        }
        else if (rur)
        {
            labelReward.Text = tournament.EventRewardMoneyRUR.ToString(CultureInfo.InvariantCulture);
        }

        // the mark sits just right of the amount, whatever its width
        var x = labelReward.Transform.LocalPosition.X + (labelReward.PrintedSize.X / 2f) + 20f;
        // Both marks are moved, though only the matching one is shown. A label centred at 0 with a
        // printed width of 80 puts them at 0 + 40 + 20 = 60; the width is read after the new text
        // is set.
        foreach (var (icon, shown) in new[] { (iconRewardEUR, eur), (iconRewardRUR, rur) })
        {
            if (icon is not null)
            {
                icon.SetActive(shown);
                icon.Transform.LocalPosition = icon.Transform.LocalPosition with { X = x };
            }
        }
    }

    private void FillWinner(Tournament.WinnerData? winner)
    {
        if (winner?.networkInfo is not { } record)
        {
            /// <summary>
            /// Cleared so that the avatar no longer opens the profile of an earlier winner.
            /// </summary>
            mWinnerUser = null;
            SetText(labelWinnerName, LocaleManager.GetString("TOURNAMENT_WINNER_EMPTY"));
            return;
        }

        var info = DataClass.Parse<DC_NetworkInfo>(record);
        mWinnerUser = User.GetUser(info.id, info.networktype, true);
        SetText(labelWinnerName, TournamentRatingWindowItem.NameOf(info.first_name, info.last_name));
        if (winnerAvatar is null)
        {
            return;
        }

        // Uses a picture that is already loaded and otherwise has the loader put the photo into
        // the same texture widget.
        if (info.avatar is { } loaded)
        {
            winnerAvatar.MainTexture = loaded;
        }
        else
        {
            ImageLoader.Load(info.photo_medium, winnerAvatar, false);
        }
    }

    /// <summary>
    /// Clones the prototype into the grid, or returns null when the prototype, the grid or the
    /// copy's row component is missing.
    /// </summary>
    private TournamentRatingWindowItem? NewRow()
    {
        if (itemPrototype is null || mGridTransform is null)
        {
            return null;
        }

        var copy = Instantiate(itemPrototype.SceneObject, mGridTransform);
        if (copy?.GetComponent<TournamentRatingWindowItem>() is not { } row)
        {
            return null;
        }

        // Set again after parenting, so the row has the prototype's scale whatever the cloning did
        // to it.
        row.Transform.LocalScale = mItemScale;
        // The prototype was hidden in Start, so its copy has to be switched on.
        copy.SetActive(true);
        return row;
    }

    private void ShowTime()
    {
        // The value is held at zero or more, so a negative timeout is displayed as no time left.
        SetText(labelTimeLeft, LocaleManager.GetString("TOURNAMENT_TIMER").Replace("%time%", Global.TimeToString(Math.Max(0, mTimeout)), StringComparison.Ordinal));
    }

    private static void SetText(UILabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void RemoveListener()
    {
        if (mRatingHandler is not null && Server.mInstance is { } server)
        {
            server.TournamentRating -= mRatingHandler;
        }

        // Forgotten even when the server is already gone, which makes repeated calls harmless and
        // lets OnEnable start afresh.
        mRatingHandler = null;
    }
}
