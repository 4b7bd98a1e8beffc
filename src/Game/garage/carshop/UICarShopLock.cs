/*
 * Shows a notice with the required level while the car shop is open on a car that ShowsUnlock
 * reports as locked for the player. Scene, selection and shop data events each update one part of
 * the state and then call CheckLock, which works out the whole result again, so their order does
 * not matter.
 */
using Engine;
using Velkor.Utils;

/// <summary>The notice over a car the player's level cannot buy yet.</summary>
public class UICarShopLock : GameEvent
{
    public UIPanel? panel;
    public UILabel? labelInfo;
    public DC_ShopCar? car;
    public GarageSceneType curScene = GarageSceneType.None;
    public Player? player;

    public override void OnGameEvent(ClientEvent eName, object[]? args)
    {
        switch (eName)
        {
            case ClientEvent.SceneSetted when args is [GarageSceneType type, ..]:
                curScene = type;
                CheckLock();
                break;
            case ClientEvent.CarShopCarSelect when args is [DC_ShopCar selected, ..]:
                car = selected;
                CheckLock();
                break;
            case ClientEvent.ShopDataUpdated:
                if (car is not null)
                {
                    // Takes the reloaded entry with the same id, or keeps the old one if it is
                    // gone.
                    car = ShopModule.Instance?.data.cars?.Find(c => c.id == car.id) ?? car;
                }

                CheckLock();
                break;
        }
    }

    public void CheckLock()
    {
        player ??= Player.instance;
        // The same test drives the unlock button in UICarShopCarInfo, so notice and button agree.
        var locked = car is not null && curScene == GarageSceneType.CarShop && UICarShopCarInfo.ShowsUnlock(car, Player.UserInfo?.level ?? 0);
        if (panel is not null)
        {
            panel.Alpha = locked ? 1f : 0f;
        }

        if (locked && labelInfo is not null)
        {
            // Missing attributes count as a required level of 0, which no level from 0 up falls
            // below, so attrs is present once locked is true.
            labelInfo.Text = LocaleManager.GetString("CARSHOP_NOT_AVAILABLE_LEVEL")
                .Replace("%value%", car!.attrs!.minReputationLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }
    }

    protected override void Start() => CheckLock();
}
