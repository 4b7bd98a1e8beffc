using Velkor.Utils;

namespace Game.Tests.Shops;

/// <summary>The shipped English texts with the price lines the content server adds after them.</summary>
internal static class ShopTexts
{
    public static void Load()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "configs", "locale", "en", "strings.properties"));
        text += "\nUNDERHOOD_RPM_PRICE_6000=5\nUNDERHOOD_RPM_PRICE_7000=10\nUNDERHOOD_RPM_PRICE_8000=15\nUNDERHOOD_RPM_PRICE_9000=1200\nUNDERHOOD_RPM_PRICE_10000=30\n";
        LocaleManager.SetLocaleData(text);
    }
}
