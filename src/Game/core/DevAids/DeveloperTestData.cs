using Velkor;
using Velkor.Utils;

/// <summary>The test records the developer menu opens windows with: the catalogue's and the player's own where a window needs real ones.</summary>
public static class DeveloperTestData
{
    public static DC_Message Message() => new() { title = "Test", text = "This is the TEST message text" };

    /// <summary>A question whose answers do nothing.</summary>
    public static DC_DialogData Dialog() => new()
    {
        title = "Test",
        text = "This is the TEST dialog text",
        textYes = LocaleManager.GetString("BUTTON_OK"),
        textNo = LocaleManager.GetString("BUTTON_CLOSE"),
    };

    public static DC_CarData? CurrentCar() =>
        Player.UserInfo is { } info ? info.cars?.Find(c => c.id == info.currentCarID) ?? info.cars?.FirstOrDefault() : null;

    public static DC_ShopCar? ShopCar() => ShopModule.Instance?.data.cars?.FirstOrDefault();

    public static DC_ShopGadget? Gadget() => ShopModule.Instance?.data.gadgets?.FirstOrDefault();

    public static DC_ShopPart? Part() => ShopModule.Instance?.data.parts?.FirstOrDefault();

    public static DC_ShopPart? Disk() => ShopModule.Instance?.data.disks?.FirstOrDefault();

    public static DC_LotteryWin LotteryWin() => new() { iconName = UILottery.ICON_EUR, price = "10", lastPrice = "10", addMoneyEU = 10 };

    /// <summary>A user of the test network, not the player.</summary>
    public static DC_User User() => new("111", "VK");
}
