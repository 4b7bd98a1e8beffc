/*
 * Drives the parts shop panel, reacting to two events. SceneSetted shows or hides the panel, and
 * CarCurrentUpdated stores the car, fills its figures and rating bars and rebuilds the list. The
 * tab methods change only the group and rebuild the same list. UpdateList depends on both car and
 * curGroup, so whichever arrives last fills the rows. Each row is then handed its catalogue part
 * through UIPartsShopItem.SetData.
 */
using System.Numerics;
using Engine;

/// <summary>The parts shop: the parts of one group that fit the current car, with the car's figures and rating.</summary>
public class UIPartsShop : GameEvent
{
    public UIPanel? panel;
    public UIGrid? rootList;
    public UIPartsShopItem? item;
    public UILabel? labelName;
    public UILabel? labelSpeed;
    public UILabel? labelMass;
    public UILabel? labelPower;
    public UILabel? labelTorque;
    public UIProgressBar? bar1;
    public UIProgressBar? bar2;
    public SpringPanel? springPanel;
    /// <summary>
    /// Local position of the list recorded in Awake; UpdateList springs back to it, so a newly
    /// built list starts from its beginning.
    /// </summary>
    public Vector3 mSpringPanelStartPosition;
    public Player? player;
    public ShopModule? shop;
    public string curGroup = string.Empty;
    public DC_CarData? car;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                UIMessageWindow.Play(panel, type == GarageSceneType.PartsShop);
                if (type != GarageSceneType.PartsShop)
                {
                    // Leaving the shop for another garage scene also closes the car selling
                    // window.
                    GameEventDispatcher.GameEvent(ClientEvent.UserCarsWindowSellHide);
                }

                break;
            case ClientEvent.CarCurrentUpdated when args is [DC_CarData current, ..]:
                OnCar(current);
                break;
        }
    }

    /// <summary>The catalogue parts a group lists for a car model, in catalogue order.</summary>
    public static IEnumerable<DC_ShopPart> PartsOf(IEnumerable<DC_ShopPart>? parts, int modelId, string group) =>
        (parts ?? []).Where(p => p.attrs?.carID == modelId && group.Length > 0 && (p.stringID?.StartsWith(group, StringComparison.Ordinal) ?? false));

    /// <summary>
    /// The tab's word is a prefix that PartsOf compares with stringID, case included: "engine"
    /// takes an id such as "engine_2" but not "Engine_2". Changing the word here therefore empties
    /// the tab unless the catalogue ids change with it.
    /// </summary>
    public void Group_Engine() => SetGroup("engine");

    public void Group_Injection() => SetGroup("injection");

    public void Group_Exhaust() => SetGroup("exhaust");

    public void Group_Suspension() => SetGroup("suspension");

    public void Group_Transmission() => SetGroup("transmission");

    public void Group_Weight() => SetGroup("weight");

    public void Group_Fuelsystem() => SetGroup("fuelsystem");

    public void Group_Exclusive() => SetGroup("exclusive");

    public void UpdateList()
    {
        if (rootList is null || item is null)
        {
            return;
        }

        // Old rows go before the car check, so a rebuild without a car leaves an empty list and
        // not stale rows.
        Lib.RemoveObjects(rootList.Transform);

        // with no car yet there is nothing to fit; the list fills on the first car update
        if (car is null)
        {
            return;
        }

        shop ??= ShopModule.Instance;
        var info = Player.UserInfo;
        foreach (var part in PartsOf(shop?.data.parts, car.modelID, curGroup))
        {
            // The fitted item is written onto the catalogue part itself and must be set before
            // SetData, because the row's price, lights and buttons are worked out from it. It is
            // null when there is no user info, and the part then shows as not fitted.
            part.carItem = info?.GetCarItemByType(part.typeID);
            var row = Lib.AddObject(item, rootList.Transform, true);
            if (row is null)
            {
                continue;
            }

            row.SetData(part);
            row.SceneObject.Name = part.stringID ?? string.Empty;
        }

        rootList.Enabled = true;
        // The grid is laid out after the loop, once the new rows are in place.
        rootList.Reposition();
        if (springPanel is not null)
        {
            springPanel.Target = mSpringPanelStartPosition;
            springPanel.Enabled = true;
        }
    }

    private void SetGroup(string group)
    {
        // a tab pressed before the first car update keeps its group for it
        curGroup = group;
        UpdateList();
    }

    /// <summary>
    /// Takes over the new car, then refreshes everything that depends on it. The car is stored
    /// first because UpdateList reads the field, and a group is chosen only when no tab has been
    /// pressed yet.
    /// </summary>
    private void OnCar(DC_CarData current)
    {
        car = current;
        Set(labelName, current.name);
        Set(labelSpeed, TextUtil.GetMaxSpeed(current));
        Set(labelMass, TextUtil.GetMass(current));
        Set(labelPower, TextUtil.GetEnginePower(current));
        Set(labelTorque, TextUtil.GetEngineMoment(current));
        SetPotencial();
        if (curGroup.Length == 0)
        {
            curGroup = "engine";
        }

        UpdateList();
    }

    private void SetPotencial()
    {
        var info = Player.UserInfo;
        // The cast keeps the fraction: a rating of 300 out of 1200 fills the bar to 0.25. Without
        // user info the bar is set to 0.
        UIBarPotential.Fill(bar1, info is null ? 0f : (float)info.carRating / info.carMaxRating);
        // The second bar is filled completely whatever the rating, so it does not depend on user
        // info.
        UIBarPotential.Fill(bar2, 1f);
    }

    private static void Set(UILabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }

    // the first car can arrive before the first frame: the list's home is known from the start
    protected override void Awake()
    {
        base.Awake();
        if (springPanel is not null)
        {
            mSpringPanelStartPosition = springPanel.Transform.LocalPosition;
        }

        // The item serves as the template for the rows UpdateList adds, so it is hidden itself.
        item?.SceneObject.SetActive(false);
    }
}
