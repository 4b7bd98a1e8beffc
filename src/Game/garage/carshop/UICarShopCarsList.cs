/*
 * Fills the car shop's list from the catalogue and sees to it that a car is selected. Setting the
 * scene sends CarShopCarsListUpdate, which rebuilds the rows and then picks a car: the requested
 * model if there is one, else the current car, else the first. The choice goes out as
 * CarShopCarSelect, which this class also listens to in order to remember curCar. A requested
 * model is selected a moment later by a routine that also scrolls to its row.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

/// <summary>The car shop's list: every catalogue car in catalogue order, limited cars on their own row look.</summary>
public class UICarShopCarsList : GameEvent
{
    /// <summary>A car model to select when the list is next built; 0 or less for none.</summary>
    public static int mCarIDToShowAfterSceneSet { get => State.mCarIDToShowAfterSceneSet; set => State.mCarIDToShowAfterSceneSet = value; }

    public UIPanel? panel;
    public UIGrid? rootList;
    public UICarsListItem? item;
    public UICarsListItem? itemLim;
    public UIPanel? sizeClip;
    public ShopModule? shop;
    public DC_ShopCar? curCar;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                var here = type == GarageSceneType.CarShop;
                UIMessageWindow.Play(panel, here);
                if (here)
                {
                    GameEventDispatcher.GameEvent(ClientEvent.CarShopCarsListUpdate);
                }

                break;
            case ClientEvent.CarShopCarsListUpdate:
                CarsListUpdate();
                break;
            case ClientEvent.CarShopCarSelect when args is [DC_ShopCar car, ..]:
                curCar = car;
                break;
        }
    }

    /// <summary>Which row look each car takes, in the order they are listed: true for the limited row.</summary>
    public static IEnumerable<(DC_ShopCar Car, bool Limited)> Rows(IEnumerable<DC_ShopCar>? cars) =>
        (cars ?? []).Select(c => (c, c.amount != 0));

    /// <summary>
    /// Rebuilds from nothing each time, so it can run on every update; it does nothing while the
    /// grid or the plain row pattern is missing.
    /// </summary>
    public void CarsListUpdate()
    {
        if (rootList is null || item is null)
        {
            return;
        }

        Lib.RemoveObjects(rootList.Transform);
        shop ??= ShopModule.Instance;
        var cars = shop?.data.cars ?? [];
        // Names run 1000, 1001 and so on, so they sort as text in catalogue order. Counting from 1
        // would put "10" before "2".
        var number = 1000;
        foreach (var (car, limited) in Rows(cars))
        {
            // A limited car still gets a plain row when there is no limited pattern.
            var template = limited && itemLim is not null ? itemLim : item;
            var row = Lib.AddObject(template, rootList.Transform, true);
            if (row is null)
            {
                continue;
            }

            row.SetData(car);
            row.SceneObject.Name = (number++).ToString(CultureInfo.InvariantCulture);
            // Also compares ids, so the row stays marked when a reload has replaced the car
            // objects.
            row.toggle?.Set(ReferenceEquals(car, curCar) || (curCar is not null && car.id == curCar.id), false);
        }

        var wanted = mCarIDToShowAfterSceneSet;
        if (wanted <= 0)
        {
            SelectCurrentOrFirst(cars);
        }

        rootList.Reposition();
        if (wanted > 0)
        {
            // Cleared before the search, so a request counts for one rebuild, whether or not a car
            // is found.
            mCarIDToShowAfterSceneSet = 0;
            // The request names a model, so it is compared with attrs.carID and not with the
            // catalogue entry's own id.
            var found = cars.Find(c => c.attrs?.carID == wanted);
            if (found is not null)
            {
                StartRoutine(DelayedSelect(found));
                return;
            }

            // The requested model is not in the catalogue, so the usual choice is made after all.
            SelectCurrentOrFirst(cars);
        }
    }

    private void SelectCurrentOrFirst(List<DC_ShopCar> cars)
    {
        // Prefers the fresh catalogue entry with the current id, then the old object if that id is
        // gone, and takes the first car only when nothing was selected before.
        var car = curCar is not null ? cars.Find(c => c.id == curCar.id) ?? curCar : cars.FirstOrDefault();
        if (car is not null)
        {
            GameEventDispatcher.GameEvent(ClientEvent.CarShopCarSelect, [car]);
            return;
        }

        // no catalogue yet: no car view will lift the loading fade over an empty shop
        GameEventDispatcher.GameEvent(ClientEvent.LoaderFadeHide);
    }

    /// <summary>
    /// Looks for the row after the wait, by object identity. If the list was rebuilt from new car
    /// objects in between, no row matches and nothing is selected.
    /// </summary>
    private IEnumerator DelayedSelect(DC_ShopCar wanted)
    {
        yield return new WaitSeconds(0.1f);
        var row = rootList?.SceneObject.GetComponentsInChildren<UICarsListItem>().FirstOrDefault(r => ReferenceEquals(r.car, wanted));
        if (row is null)
        {
            yield break;
        }

        row.toggle?.Set(true);
        row.Select();
        if (sizeClip is not null)
        {
            var y = row.Transform.LocalPosition.Y;
            // The panel and its clip offset move by opposite amounts, so the visible window stays
            // put while the rows slide. For a row at y = -144 the panel rises by 144 and the clip
            // drops by 144.
            sizeClip.Transform.LocalPosition -= new Vector3(0f, y, 0f);
            sizeClip.ClipOffset += new Vector2(0f, y);
        }
    }

    protected override void Start()
    {
        item?.SceneObject.SetActive(false);
        itemLim?.SceneObject.SetActive(false);
    }

    private static Values State => GameState.Current.UICarShopCarsList;

    /// <summary>The class-wide values of one game; the static members above forward here.</summary>
    internal sealed class Values
    {
        public int mCarIDToShowAfterSceneSet;
    }
}
