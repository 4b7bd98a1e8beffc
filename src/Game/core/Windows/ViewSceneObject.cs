/*
 * Walks two fixed name lists once at Start, switching the first list's objects off and then the
 * second's on.
 */
using Velkor.Ravenbolt;

/// <summary>Sets the starting visibility of the named garage objects, skipping those the scene lacks.</summary>
public class ViewSceneObject : ServerEventQueueBehaviour
{
    /// <summary>
    /// Each entry has to match the name of a scene object: a renamed object is skipped without any
    /// error and keeps the visibility the scene gave it.
    /// </summary>
    private static readonly string[] Hidden =
    [
        "CarShopView", "PanelLock", "FrontView", "AngleView", "SideView", "ItemCar", "ItemBtnBuyCar", "ItemBtnBuySlot",
        "BtnCoffeeBought", "BtnFuelBought", "BtnNosBought", "BtnPaintBought", "BtnToolsBought", "BtnVipBought",
        "BtnWrenchBought", "BtnNosBoughtLabel", "BtnFuelBoughtLabel",
    ];

    private static readonly string[] Shown = ["Car", "LimCar", "CarInfo/BtnBuy", "CarInfo/BtnBuyUnlock"];

    protected override void Start()
    {
        foreach (var name in Hidden)
        {
            Engine.SceneObject.Find(name)?.SetActive(false);
        }

        foreach (var name in Shown)
        {
            Engine.SceneObject.Find(name)?.SetActive(true);
        }
    }
}
