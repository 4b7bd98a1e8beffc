/*
 * Lists the friends from User.GetFriendsNoApp and sends app requests to the chosen ones.
 * UpdateInvite rebuilds mTotalList, one cell per friend, and UpdateList filters it by the search
 * into mList and builds the rows. PutCells fills a row, at first through MakeRing and later
 * whenever the pool moves it. Both lists share the same cell objects, so a selection outlives a
 * search, a scroll and a refresh. The answer to Send arrives through static network events, which
 * have to be unsubscribed.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Velkor;
using Velkor.Social;
using Velkor.Utils;

/// <summary>
/// Social-network friends who do not play yet, three to a row in a ring of four recycled rows,
/// with a search, select-all and one app request to the chosen ones; on VK a tap invites at once.
/// </summary>
public class UIInviteWindow : UIPDABaseListController
{
    /// <summary>
    /// The window template derives the pool's visible count from this, one less.
    /// </summary>
    public const int ROWS_VISIVLE = 4;
    /// <summary>
    /// Start sets three cell offsets to match; a further cell in a row would fall back to the
    /// position zero.
    /// </summary>
    public const int ITEMS_IN_ROW = 3;

    public UIPanel? panel;
    public UIFBInviteWindowItem? prefItem;
    public SceneObject? rootItems;
    public UIScrollViewPoolController? poolController;
    public UIInput? searchInputField;
    public UILabel? labelBtnSelectAll;
    public SceneObject? btnSelectAll;
    public SceneObject? btnSendInvite;
    /// <summary>
    /// The value the next press of select-all gives the shown cells; the button's label names that
    /// action.
    /// </summary>
    public bool mSelectAllState;
    /// <summary>
    /// A cell for each friend whatever the search; mList holds only the matching ones.
    /// </summary>
    public List<PDAUserCell> mTotalList = new(8);

    public bool IsShown { get; private set; }

    /// <summary>Rows in the ring for that many shown friends, and how many rows of data the pool scrolls through.</summary>
    public static (int Rows, int DataRows) RowPlan(int cells) =>
        (Math.Min(ROWS_VISIVLE, cells), (cells + ITEMS_IN_ROW - 1) / ITEMS_IN_ROW);

    /// <summary>Friends whose first or last name holds the search text, in any letter case; all without a search.</summary>
    public static bool Matches(DC_User user, string? search)
    {
        ArgumentNullException.ThrowIfNull(user);
        // Only the names are lowered, so the search must come in lower case, as UpdateList passes
        // it: "an" finds "Anna", "An" would not. Null names count as empty.
        return string.IsNullOrEmpty(search)
            || (user.networkInfo.first_name ?? string.Empty).ToLowerInvariant().Contains(search, StringComparison.Ordinal)
            || (user.networkInfo.last_name ?? string.Empty).ToLowerInvariant().Contains(search, StringComparison.Ordinal);
    }

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.ResponseGetInvitableFriends:
                // The list is rebuilt even while the window is hidden.
                UpdateInvite();
                break;
            case ClientEvent.FriendInviteShow:
                Show();
                break;
        }
    }

    public virtual void Show()
    {
        IsShown = true;
        Localise();
        if (panel is not null)
        {
            panel.SceneObject.SetActive(true);
            UIMessageWindow.Play(panel, true);
        }

        GameEventDispatcher.GameEvent(ClientEvent.FaderShow, [false]);
        UpdateInvite();
        if (SocialNetwork.NetworkType.Equals(SocialNetworkType.VKONTAKTE))
        {
            // A tap already sends the invitation on VK, so choosing several and sending them
            // together does not apply.
            btnSelectAll?.SetActive(false);
            btnSendInvite?.SetActive(false);
        }

        // Removing first keeps one subscription when Show runs twice without a Hide between.
        SocialNetwork.UsersInvitedEvent -= OnInviteSent;
        SocialNetwork.UsersInvitedEvent += OnInviteSent;
    }

    /// <summary>The texts made before the locale had loaded take the language now.</summary>
    protected void Localise()
    {
        setSelectAllState(mSelectAllState);
        if (searchInputField is not null)
        {
            searchInputField.DefaultText = LocaleManager.GetString("INVITE_WINDOW_SEARCH");
            searchInputField.SetValue(searchInputField.Value, false);
        }
    }

    /// <summary>
    /// Clearing IsShown also makes OnInviteSent ignore an answer that comes after the window was
    /// closed by way of Send.
    /// </summary>
    public virtual void Hide()
    {
        IsShown = false;
        SocialNetwork.UsersInvitedEvent -= OnInviteSent;
        UIMessageWindow.Play(panel, false);
        GameEventDispatcher.GameEvent(ClientEvent.FaderHide);
    }

    public virtual void Send()
    {
        // Marks the chosen friends as invited before the network has answered.
        var ids = SelectedIds(markInvited: true);
        Debug.Log("[UIInviteWindow] Send " + ids.Length.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (ids.Length == 0)
        {
            return;
        }

        // The handlers are added before the request, so an answer raised within the call is not
        // missed.
        SocialNetwork.UsersRequestSentEvent += onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent += onUsersRequestFailed;
        SocialNetwork.SendUserRequest(ids, LocaleManager.GetString("FRIENDS_INVITE_TITLE"), LocaleManager.GetString("FRIENDS_INVITE_MESSAGE"), null);
    }

    public void OnBtnSelectAllPress()
    {
        // Goes through the filtered list, so friends hidden by the search keep their selection.
        foreach (var cell in mList)
        {
            if (cell is not null)
            {
                cell.selected = mSelectAllState;
            }
        }

        // Brings the cells on screen in line; rows filled later take their state from the cell in
        // PutCells.
        foreach (var item in CellItems())
        {
            item.SetSelected(FindUserCell(item.user)?.selected ?? false);
        }

        setSelectAllState(!mSelectAllState);
    }

    public void OnSearchFieldChange()
    {
        // After a new search the next press selects the friends found.
        setSelectAllState(true);
        UpdateInvite();
    }

    public void UpdateInvite()
    {
        var friends = User.GetFriendsNoApp();
        var total = new List<PDAUserCell>(Math.Max(8, friends.Count));
        foreach (var friend in friends)
        {
            // Reuses the old cell to keep its selection. The lookup reads mTotalList, so the new
            // list may replace it only after the loop, yet before UpdateList looks cells up again.
            total.Add(FindUserCell(friend) ?? new PDAUserCell(friend, false));
        }

        mTotalList = total;
        UpdateList(friends);
    }

    public virtual void UpdateList(List<DC_User> friends)
    {
        ArgumentNullException.ThrowIfNull(friends);
        // Null stands for no search, which Matches lets everyone through on.
        var search = searchInputField is { } input && input.Value.Length > 0 ? input.Value.ToLowerInvariant() : null;
        mList.Clear();
        foreach (var friend in friends)
        {
            if (Matches(friend, search))
            {
                mList.Add(FindUserCell(friend) ?? new PDAUserCell(friend, false));
            }
        }

        // Without a root only mList is updated and no rows are built.
        if (rootItems is null)
        {
            return;
        }

        Lib.RemoveObjects(rootItems.Transform);
        // 7 friends give 4 rows in the ring and 3 rows of data, 20 friends 4 and 7. A row past the
        // data stays empty, because PutCells skips indexes beyond the list.
        var (rows, dataRows) = RowPlan(mList.Count);
        if (MakeRing(rootItems.Transform, rows, OnScrollViewItemNeedData, PutCells) is not null && poolController is not null)
        {
            poolController.dataItemsCount = dataRows;
            poolController.scrollView?.ResetPosition();
        }

        if (rootItems.GetComponent<UIGrid>() is { } grid)
        {
            // The grid is on just for this one layout; afterwards the pool moves the rows.
            grid.Enabled = true;
            grid.Reposition();
            grid.Enabled = false;
        }
    }

    /// <summary>The pool moved the row: it keeps its background and shows the cells of its new index.</summary>
    public void OnScrollViewItemNeedData(UIScrollViewPoolItem row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var keep = row.itemBackoundSprite?.Transform;
        // Counts down, so a removed child does not shift those still to be visited.
        for (var i = row.Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = row.Transform.GetChild(i);
            // Spares the child that is, or contains, the background.
            if (keep is not null && !keep.IsChildOf(child))
            {
                Destroy(child.SceneObject);
            }
        }

        PutCells(row, row.itemDataIndex);
    }

    public void setSelectAllState(bool value)
    {
        mSelectAllState = value;
        if (labelBtnSelectAll is not null)
        {
            labelBtnSelectAll.Text = LocaleManager.GetString(value ? "GIFT_MONEY_WINDOW_BTN_SELECT_ALL" : "GIFT_MONEY_WINDOW_BTN_SELECT_NONE");
        }
    }

    /// <summary>
    /// Compares by reference, so another object for the same friend is not found. Each call walks
    /// the list, which makes a refresh grow with the square of the number of friends.
    /// </summary>
    public override PDAUserCell? FindUserCell(DC_User? user)
    {
        foreach (var cell in mTotalList)
        {
            if (ReferenceEquals(cell.user, user))
            {
                return cell;
            }
        }

        return null;
    }

    public void OnInviteSent(DataEventArgs? e)
    {
        if (IsActiveAndEnabled && IsShown)
        {
            StartRoutine(WaitAndUpdateInvite());
        }
    }

    /// <summary>
    /// One answer ends the wait for both outcomes, so both handlers go; the refresh then follows
    /// the same way as after a single invitation.
    /// </summary>
    public void onUsersRequestSent(DataEventArgs? e)
    {
        SocialNetwork.UsersRequestSentEvent -= onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent -= onUsersRequestFailed;
        Debug.Log("[UIInviteWindow]" + ("onUsersRequestSent " + Json(e)).SetFormating("color:green"));
        OnInviteSent(e);
    }

    /// <summary>
    /// Does not refresh the list, so the shown selection stays for another try.
    /// </summary>
    public void onUsersRequestFailed(DataEventArgs? e)
    {
        Debug.Log("[UIInviteWindow]" + ("onUsersRequestFailed " + Json(e)).SetFormating("color:red"));
        SocialNetwork.UsersRequestSentEvent -= onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent -= onUsersRequestFailed;
    }

    public IEnumerator WaitAndUpdateInvite()
    {
        // Moves the rebuild out of the network event that started it, to after the next fixed
        // step.
        yield return new WaitFixedStep();
        UpdateInvite();
    }

    /// <summary>The network ids of the chosen friends shown, in list order.</summary>
    protected string[] SelectedIds(bool markInvited)
    {
        var ids = new List<string>();
        // Reads the filtered list, so a chosen friend hidden by the search is not sent. A null id
        // becomes empty text and still takes a place in the result.
        foreach (var cell in mList)
        {
            if (cell is { selected: true } chosen)
            {
                ids.Add(chosen.user.networkInfo.id ?? string.Empty);
                if (markInvited)
                {
                    chosen.user.invited = true;
                }
            }
        }

        return [.. ids];
    }

    protected override void Start()
    {
        gridItem?.SceneObject.SetActive(false);
        prefItem?.SceneObject.SetActive(false);
        // With a cellWidth of 236 the cells lie at 0, 236 and 472. cellWidth must therefore be set
        // before Start runs.
        mSubItemPosition = [Vector3.Zero, new Vector3(cellWidth, 0f, 0f), new Vector3(2f * cellWidth, 0f, 0f)];
        setSelectAllState(false);
        // Keeps the new window invisible until Show plays it in.
        UIMessageWindow.SetAlpha(panel, 0f);
        IsShown = false;
    }

    protected override void OnDestroy()
    {
        SocialNetwork.UsersInvitedEvent -= OnInviteSent;
        SocialNetwork.UsersRequestSentEvent -= onUsersRequestSent;
        SocialNetwork.UsersRequestFailedEvent -= onUsersRequestFailed;
        base.OnDestroy();
    }

    private void PutCells(UIScrollViewPoolItem row, int rowIndex)
    {
        for (var k = 0; k < ITEMS_IN_ROW; k++)
        {
            // Row 2 covers the indexes 6, 7 and 8; with 7 friends only 6 is filled and the other
            // two places are skipped.
            var index = (rowIndex * ITEMS_IN_ROW) + k;
            if (index >= mList.Count || mList[index] is not { } cell || prefItem is null)
            {
                continue;
            }

            var item = Lib.AddObject(prefItem, row.Transform, true)!;
            item.SetData(cell.user);
            item.Transform.LocalPosition = mSubItemPosition.Length > k ? mSubItemPosition[k] : Vector3.Zero;
            // Has to follow SetData, which itself changes the selection through Select.
            item.selected = cell.selected;
            item.controller = this;
        }
    }

    /// <summary>
    /// Asks for inactive children too, then drops dead items and those switched off themselves, so
    /// a cell under a hidden parent still counts.
    /// </summary>
    private IEnumerable<UIFBInviteWindowItem> CellItems() =>
        rootItems?.GetComponentsInChildren<UIFBInviteWindowItem>(true).Where(i => i.IsAlive && i.SceneObject.ActiveSelf) ?? [];

    /// <summary>
    /// Event data passes through LogRedactor before it reaches the log; missing data gives empty
    /// text.
    /// </summary>
    private static string Json(DataEventArgs? e) => e?.Data is { } data ? LogRedactor.ToSafeJSON(data) : string.Empty;
}
