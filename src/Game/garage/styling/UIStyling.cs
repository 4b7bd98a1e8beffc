/*
 * Builds and steers the styling carousel. Choosing paints or wheel sets starts a routine that
 * waits for the pictures, creates the items and then marks and centres them through UpdateList.
 * Centring springs the parent of rootItems, and each UIStylingItem watches that spring to preview
 * itself when it stops. An owned wheel set then sends StylingDiskSet back here, which asks the
 * server to fit it. PlayerDataChanged runs UpdateList again, so marks and position follow the
 * player's data.
 */
using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The garage's styling screen: the catalogue's paints or wheel sets on a carousel, the centre one
/// previewed on the car, owned wheel sets fitted as they reach the centre, and the way to the
/// vinyl editor.
/// </summary>
public class UIStyling : GameEvent
{
    public const float SPRING_STRENGTH = 10f;

    public UIPanel? panel;
    public SceneObject? prefItem;
    public UIGrid? rootItems;
    public StylingState curState = StylingState.Disks;
    public List<UIStylingItem> items = [];

    /// <summary>Whether the panel is shown; the carousel animates only then.</summary>
    public static bool show { get => State.show; set => State.show = value; }

    /// <summary>
    /// The shown flag lives in the current GameState and not in this object, so items can read it
    /// through the static property without a reference to the panel.
    /// </summary>
    private static Values State => GameState.Current.UIStyling;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                if (type == GarageSceneType.Styling)
                {
                    Show();
                }
                else
                {
                    Hide();
                }

                break;
            case ClientEvent.PlayerDataChanged:
                UpdateList();
                break;
            case ClientEvent.StylingDiskSet when args is [int id, ..]:
                // A request goes out only when the wheel set differs from the fitted one.
                // UpdateList centres the fitted set, which comes to rest and raises this event
                // again, so the check keeps that from repeating the request.
                if (Player.UserInfo is { } own && own.carDiskID != id)
                {
                    Request.SetDisks(id);
                }

                break;
        }
    }

    public void Paints() => Rebuild(StylingState.Paints);

    public void Disks() => Rebuild(StylingState.Disks);

    public void Vinyls()
    {
        SceneObject.SetActive(false);
        VinylScreen.Open();
    }

    public void Show()
    {
        show = true;
        if (panel is not null)
        {
            TweenAlpha.Begin(panel.SceneObject, 0.2f, 1f);
        }
    }

    public void Hide()
    {
        show = false;
        if (panel is not null)
        {
            TweenAlpha.Begin(panel.SceneObject, 0.2f, 0f);
        }
    }

    /// <summary>Marks the owned items and centres the current paint or fitted wheel set (the first item with none).</summary>
    public void UpdateList()
    {
        // Player data can arrive while the list is still being built, when there is nothing to
        // mark or centre.
        if (items.Count == 0)
        {
            return;
        }

        var own = Player.UserInfo;
        UIStylingItem? centred = null;
        foreach (var item in items)
        {
            var attrs = item.shopItem?.attrs;
            bool owned;
            if (item.state == StylingState.Paints)
            {
                // Only the car's current colour counts as owned, so any other paint shows its buy
                // button.
                owned = attrs is not null && own is not null && attrs.colorID == own.carColorID;
                centred = owned ? item : centred;
            }
            else
            {
                // For wheel sets, owning and centring are separate: every set in carDisks is
                // marked as owned, but only the one with carDiskID is centred.
                owned = attrs is not null && own?.carDisks is { } disks && disks.Contains(attrs.diskID);
                centred = attrs is not null && own is not null && attrs.diskID == own.carDiskID ? item : centred;
            }

            item.bought?.SetActive(owned);
            item.button?.SceneObject.SetActive(!owned);
        }

        Centre(centred ?? items[0]);
    }

    public void Centre(UIStylingItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (rootItems?.Transform.Parent is { } scroll)
        {
            var at = scroll.LocalPosition;
            // The scroll moves opposite to the item: one at x 360 is centred when the scroll
            // stands at -360. Y and Z are kept.
            SpringPanel.Begin(scroll.SceneObject, new Vector3(-item.Transform.LocalPosition.X, at.Y, at.Z), SPRING_STRENGTH);
        }
    }

    protected override void Start()
    {
        prefItem?.SetActive(false);
        if (rootItems?.Transform.Parent?.SceneObject.GetComponent<UIScrollView>() is { } scroll)
        {
            scroll.OnStoppedMoving += CentreNearest;
        }

        UpdateList();
    }

    // the carousel comes to rest with an item at its centre
    private void CentreNearest()
    {
        var scrollX = rootItems?.Transform.Parent?.LocalPosition.X ?? 0f;
        // The sum is the item's distance from the centre. With the scroll at -350 and items at 0,
        // 180 and 360 the distances are 350, 170 and 10, so the third is centred.
        if (items.MinBy(i => Math.Abs(scrollX + i.Transform.LocalPosition.X)) is { } nearest)
        {
            Centre(nearest);
        }
    }

    private void Rebuild(StylingState state)
    {
        curState = state;
        // A build still waiting for its pictures is stopped first; otherwise it would resume and
        // add its items to the new list.
        StopAllRoutines();
        StartRoutine(BuildList(), "styling list");
    }

    private IEnumerator BuildList()
    {
        foreach (var item in items)
        {
            Destroy(item.SceneObject);
        }

        // The list is replaced before the wait, so an UpdateList call meanwhile does not touch the
        // destroyed items.
        items = [];
        // In the Vinyls state this is skipped, and the carousel stays empty.
        if (curState is StylingState.Disks or StylingState.Paints && rootItems is not null && prefItem is not null)
        {
            var paints = curState == StylingState.Paints;
            Sprite[]? pictures = null;
            var answered = false;
            // The flag is separate from the pictures because the answer may be null; waiting on
            // the pictures alone would then never end.
            Action<Sprite[]?> done = s => (pictures, answered) = (s, true);
            if (paints)
            {
                CarSpritesManager.GetShopPreviewColorSprites(done);
            }
            else
            {
                CarSpritesManager.GetShopPreviewDisksSprites(done);
            }

            while (!answered)
            {
                yield return null;
            }

            var catalogue = (paints ? ShopModule.Instance?.data.colors : ShopModule.Instance?.data.disks) ?? [];
            // the order is the EUR price itself: names built from it stop sorting past four digits
            foreach (var part in catalogue.OrderBy(p => p.attrs?.priceEU ?? 0))
            {
                // The name must equal the sprite's name exactly: colour id 7 looks for "color7".
                // Without a match the item is still created, only with no picture.
                var name = (paints ? "color" : "wheel") + (paints ? part.attrs?.colorID : part.attrs?.diskID);
                var picture = pictures is { Length: > 0 } ? Array.Find(pictures, p => p.name == name) : null;
                if (Instantiate(prefItem, rootItems.Transform) is not { } copy)
                {
                    continue;
                }

                // Zero-padded numbers keep name order equal to price order: "Item002" sorts before
                // "Item010", where "Item2" would come after "Item10".
                copy.Name = "Item" + items.Count.ToString("D3", System.Globalization.CultureInfo.InvariantCulture);
                copy.Transform.LocalScale = Vector3.One;
                copy.SetActive(true);
                if (copy.GetComponent<UIStylingItem>() is { } item)
                {
                    item.SetData(part, picture, curState);
                    items.Add(item);
                }
            }
        }

        // The layout comes before UpdateList, because centring reads the item's local position.
        rootItems?.Reposition();
        UpdateList();
    }

    internal sealed class Values
    {
        public bool show;
    }
}
