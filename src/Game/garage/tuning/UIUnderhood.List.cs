/*
 * Shows the parts fitted to the car in view and starts the repair-all and shop actions of that
 * list. Plan turns a user's parts into plain rows without touching the scene, and UpdateList then
 * copies a template object for them under rootList. The Group_ methods redraw through Group, while
 * OnListEvent, called from OnGameEvent, redraws when user data or the shown car changes. Plan
 * filters by car model, group and page, so car and curGroup have to be set before UpdateList runs.
 */
using Engine;
using Velkor;
using Velkor.Ravenbolt;
using Velkor.Utils;

/// <summary>The fitted-parts list of the under-the-hood panel: group pages, the damaged-parts page, repairs and steals.</summary>
public partial class UIUnderhood
{
    public const int MIN_PARTS_COUNT = 5;

    public PartsPageType mCurrentPage = PartsPageType.common;
    public UIGrid? rootList;
    public UIUnderhoodItem? item;
    public SceneObject? itemShop;
    public SceneObject? itemRepairAll;
    public SceneObject? listPanel;
    public Texture? iconRepairAll;
    public string? curGroup;
    public DC_CarData? car;
    /// <summary>
    /// Sum from the last UpdateList that got past its visibility check; RepairAll quotes it in the
    /// dialog.
    /// </summary>
    public int mRepairAllPrice;

    public enum PartsPageType
    {
        common = 0,
        crash = 1,
        /// <summary>
        /// Listed treats this page like common and matches by id prefix; crash is the page with a
        /// filter of its own.
        /// </summary>
        weight = 2,
    }

    /// <summary>A row of the list: a part, the repair-all row or a filler row leading to the shop.</summary>
    public readonly record struct Row(DC_CarItemData? Part, bool RepairAll);

    /// <summary>
    /// The rows of a page, in order, and the sum of the listed parts' repair prices. The damaged-parts
    /// page sorts the user's own list by life, as the next pages then walk it.
    /// </summary>
    public static (List<Row> Rows, int RepairAllPrice) Plan(List<DC_CarItemData>? items, int modelID, string group, PartsPageType page, bool inFriend, bool repairAllRow)
    {
        var rows = new List<Row>();
        var price = 0;
        var repairAllAdded = false;
        // Ascending life puts the most worn parts on top. A null list skips the sort and ends up
        // as filler rows alone.
        if (page == PartsPageType.crash)
        {
            items?.Sort(static (a, b) => a.life.CompareTo(b.life));
        }

        foreach (var part in items ?? [])
        {
            // A part without attrs is dropped here too, because null differs from the model
            // number.
            if (part.attrs?.carID != modelID || !Listed(part, group, page))
            {
                continue;
            }

            price += part.repairPrice;
            // The row goes in ahead of the first part that brings the running sum to 1 or more.
            // With prices 0, 50 and 30 the rows are part, repair-all, part, part, and the returned
            // sum is 80. If the listed parts cost nothing, no such row appears.
            if (page == PartsPageType.crash && !inFriend && !repairAllAdded && repairAllRow && price >= 1)
            {
                repairAllAdded = true;
                rows.Add(new Row(null, true));
            }

            rows.Add(new Row(part, false));
        }

        // The body runs before the test, so a full page still ends with one shop row: 2 parts give
        // 3 fillers and 5 rows, while 7 parts give 1 filler and 8 rows.
        do
        {
            rows.Add(new Row(null, false));
        }
        while (rows.Count < MIN_PARTS_COUNT);

        return (rows, price);
    }

    /// <summary>The text a steal reply's error word shows.</summary>
    public static string StealFailKey(string? word) => word switch
    {
        "noStealItem" => "NEED_CROWBAR",
        "dailyStealLimitReached" => "GARAGE_STEAL_FAIL_DAILY_USER_LIMIT",
        "hasAlarmItem" => "GARAGE_STEAL_FAIL_ALARM",
        "crowbarBroken" => "GARAGE_STEAL_CROWBAR_BROKEN",
        "isKing" => "GARAGE_STEAL_FAIL_KING",
        "notEnoughEnergy" => "GARAGE_STEAL_FAIL_NO_ENERGY",
        "tooSoon" => "GARAGE_STEAL_TOO_SOON",
        _ => "GARAGE_STEAL_FAIL",
    };

    /// <summary>
    /// Redraws the page from scratch. The templates are switched off before the visibility check,
    /// so they stay hidden even when the method returns early.
    /// </summary>
    public void UpdateList(PartsPageType page)
    {
        item?.SceneObject.SetActive(false);
        itemShop?.SetActive(false);
        itemRepairAll?.SetActive(false);
        // On this path mCurrentPage and mRepairAllPrice keep their former values.
        if (listPanel is null || !listPanel.ActiveInHierarchy || rootList is null)
        {
            return;
        }

        curGroup ??= "engine";
        mCurrentPage = page;
        var user = Player.curFriend?.userInfo ?? Player.UserInfo;
        Lib.RemoveObjects(rootList.Transform);

        // With no car yet, -1 stands in for the model. A missing repair-all template also keeps
        // its row out of the plan.
        var (rows, price) = Plan(user?.carItems, car?.modelID ?? -1, curGroup, page, Player.curFriend is not null, itemRepairAll is not null);
        mRepairAllPrice = price;
        foreach (var row in rows)
        {
            // Part has to be tested first, then RepairAll; a row with neither is the filler that
            // leads to the shop.
            var template = row.Part is not null ? item?.SceneObject : row.RepairAll ? itemRepairAll : itemShop;
            if (template is null || Lib.AddObject(template, rootList.Transform, true) is not { } copy)
            {
                continue;
            }

            if (row.Part is { } part)
            {
                copy.Name = part.stringID ?? "Part";
                copy.GetComponent<UIUnderhoodItem>()?.SetData(part);
            }
        }

        // The grid can place the copies once they are all in; the scroll view on its parent then
        // goes back to its start.
        rootList.Reposition();
        rootList.Transform.Parent?.SceneObject.GetComponent<UIScrollView>()?.ResetPosition();
    }

    public void Group_Crash() => Group("crash", PartsPageType.crash);

    public void Group_Engine() => Group("engine", PartsPageType.common);

    public void Group_Injection() => Group("injection", PartsPageType.common);

    public void Group_Exhaust() => Group("exhaust", PartsPageType.common);

    public void Group_Suspension() => Group("suspension", PartsPageType.common);

    public void Group_Transmission() => Group("transmission", PartsPageType.common);

    public void Group_Weight() => Group("weight", PartsPageType.weight);

    public void Group_Fuelsystem() => Group("fuelsystem", PartsPageType.common);

    public void Group_Exclusive() => Group("exclusive", PartsPageType.common);

    public void GoToShop()
    {
        // A visit to a friend is ended before the scene changes to the shop.
        if (Player.curFriend is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.FriendGarageExit);
        }

        GameEventDispatcher.GameEvent(ClientEvent.SceneSet, [GarageSceneType.PartsShop]);
    }

    /// <summary>
    /// Asks before spending: the request is handed over as the dialog's yes action and is not sent
    /// from here.
    /// </summary>
    public void RepairAll()
    {
        Debug.Log("RepairAll Price = " + mRepairAllPrice);
        GameEventDispatcher.GameEvent(ClientEvent.WindowDialogShow,
        [
            new DC_DialogData
            {
                icon = iconRepairAll,
                iconBorder = false,
                title = LocaleManager.GetString("UNDERHOOD_REPAIR_ALL_HEADER"),
                text = " ",
                price = mRepairAllPrice.ToString("N", Global.MoneyFormatter) + " " + LocaleManager.GetString("MONEY_RUR"),
                textYes = LocaleManager.GetString("BTN_MSG_WINDOW_REPAIR"),
                textNo = LocaleManager.GetString("BTN_MSG_WINDOW_CANCEL"),
                callBackYes = Request.RepairAll,
            },
        ]);
    }

    /// <summary>
    /// The crash page ignores the group and takes installed parts below 100 life, leaving out ids
    /// that contain "weight". A null id passes on that page but fails the prefix test of the
    /// others.
    /// </summary>
    private static bool Listed(DC_CarItemData part, string group, PartsPageType page) => page == PartsPageType.crash
        ? part.timeLeft <= 0 && part.stringID?.Contains("weight", StringComparison.Ordinal) != true && part.life < 100
        : part.stringID?.StartsWith(group, StringComparison.Ordinal) == true;

    private static void StealResult(string text) =>
        GameEventDispatcher.GameEvent(ClientEvent.WindowMessageShow, [new DC_Message { title = string.Empty, text = text }]);

    private void Group(string group, PartsPageType page)
    {
        // UpdateList reads curGroup, so it has to be set first.
        curGroup = group;
        UpdateList(page);
    }

    private void OnListEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            // While a friend's garage is open the list shows the friend's parts, so a change to
            // the player's own data is passed over.
            case ClientEvent.PlayerDataChanged when Player.curFriend is null:
                UpdateList(mCurrentPage);
                break;
            // Redraws for the friend being visited, matched by infoUID; news of another user is
            // ignored.
            case ClientEvent.UserDataChanged when args is [DC_User user, ..] && Player.curFriend?.userInfo is { } friend && user.userInfo?.infoUID == friend.infoUID:
                UpdateList(mCurrentPage);
                break;
            case ClientEvent.CarCurrentUpdated when args is [DC_CarData shown, ..]:
                // Stored before the redraw, which filters by this car's model, and kept even if
                // the panel is hidden at the time.
                car = shown;
                UpdateList(mCurrentPage);
                break;
            case ClientEvent.GarageStealSucceeded:
                // A reply without moneyStolen reads as "0".
                var money = args is [ExpandoObject reply, ..] && reply.TryGetMember("moneyStolen", out object? value) ? Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture) : "0";
                StealResult(LocaleManager.GetString("GARAGE_STEAL_SUCCESS").Replace("%money%", money, StringComparison.Ordinal));
                break;
            case ClientEvent.GarageStealFailed:
                StealResult(LocaleManager.GetString(StealFailKey(args is [string word, ..] ? word : null)));
                break;
        }
    }
}
