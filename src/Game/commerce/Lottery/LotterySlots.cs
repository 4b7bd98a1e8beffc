/*
 * Turns one drawn prize into its display through a switch on the prize type, with inner switches
 * on the item id or the amount. The random helpers vary only the symbols and places a pattern
 * leaves open, so a prize keeps its pattern from one draw to the next. UILottery.SetSlots reads
 * the result: it puts "icon" before each reel number to get a sprite name. A null or empty price
 * also carries meaning, as UILottery then goes on without opening the prize window.
 */
using System.Globalization;
using Velkor.Utils;

/// <summary>
/// What the machine shows for one prize: the icon and text of the prize window, what the win adds
/// to the player, the three reel symbols, and whether the server's record of the prize must be asked for.
/// </summary>
public sealed record LotterySlots(DC_LotteryWin Win, int[] Reels, bool AskUserInfo)
{
    /// <summary>
    /// Drawn symbols run from 1 to this number; 0 lies outside that range and fills the reels of
    /// prizes with no pattern here.
    /// </summary>
    public const int SymbolCount = 12;

    public static LotterySlots For(DC_GambleRollPrize prize, Random random)
    {
        ArgumentNullException.ThrowIfNull(prize);
        ArgumentNullException.ThrowIfNull(random);
        var win = new DC_LotteryWin();
        // The amount goes in as bare digits whatever the player's culture, so 20000 reads "20000".
        string Text(string key) => LocaleManager.GetString(key).Replace("%value%", prize.amount.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        int[] All(int n) => [n, n, n];
        int[] Twice(int n) => TwoOf(n, random);
        switch (prize.type)
        {
            case "item":
                // An unknown item id leaves icon and price null, so no window opens, yet the
                // player's record is still requested.
                var (icon, key, reels) = prize.id switch
                {
                    UILottery.COFFE_ITEM_ID => (UILottery.ICON_COFFEE, "SLOTMACHINE_PRIZE_COFFEE", All(9)),
                    UILottery.FUEL_ITEM_ID => (UILottery.ICON_FUEL, "SLOTMACHINE_PRIZE_FUEL", Twice(11)),
                    UILottery.NITRO_ITEM_ID => (UILottery.ICON_NITRO, "SLOTMACHINE_PRIZE_NITRO", All(11)),
                    _ => ((string?)null, (string?)null, All(0)),
                };
                win.iconName = icon;
                win.price = key is null ? null : Text(key);
                return new LotterySlots(win, reels, true);
            case "reputation":
                win.iconName = UILottery.ICON_REPUTATION;
                win.price = Text("SLOTMACHINE_PRIZE_REPUTATION");
                win.addReputation = prize.amount;
                return new LotterySlots(win, Twice(9), false);
            case "garageSlot":
                win.iconName = UILottery.ICON_SLOT;
                win.price = Text("SLOTMACHINE_PRIZE_GARAGESLOT");
                return new LotterySlots(win, Twice(4), true);
            case "moneyRU":
                win.iconName = UILottery.ICON_RUR;
                win.price = Text("SLOTMACHINE_PRIZE_RUR");
                win.addMoneyRU = prize.amount;
                // Only exact amounts have a pattern: 20000 gives two 6s, 100000 three, and 50000
                // would give 0 0 0.
                return new LotterySlots(win, prize.amount switch { 100000 => All(6), 20000 => Twice(6), _ => All(0) }, false);
            case "moneyEU":
                win.iconName = UILottery.ICON_EUR;
                win.price = Text("SLOTMACHINE_PRIZE_EUR");
                win.addMoneyEU = prize.amount;
                return new LotterySlots(win, prize.amount switch { 2 => Twice(8), 10 => All(4), 100 => All(8), 200 => Twice(2), _ => All(0) }, false);
            case "car":
                win.iconName = UILottery.ICON_TOOLS;
                win.price = Text("SLOTMACHINE_PRIZE_CAR");
                return new LotterySlots(win, All(2), true);
            case "nothing":
                win.price = string.Empty;
                return new LotterySlots(win, AllDifferent(random), false);
            default:
                return new LotterySlots(win, All(0), false);
        }
    }

    /// <summary>The symbol on all three reels but one, chosen at random, which shows another symbol.</summary>
    public static int[] TwoOf(int symbol, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        int[] reels = [symbol, symbol, symbol];
        // Next excludes its upper bound, so this draws 1 to 11; values from the symbol up then
        // move by one. For symbol 9, 8 stays 8, 9 becomes 10 and 11 becomes 12.
        var other = random.Next(1, SymbolCount);
        reels[random.Next(3)] = other >= symbol ? other + 1 : other;
        return reels;
    }

    /// <summary>Three different symbols from 1 to 12.</summary>
    public static int[] AllDifferent(Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        // Equal starting values make the loop below run at least once.
        int[] reels = [0, 0, 0];
        while (reels[0] == reels[1] || reels[1] == reels[2] || reels[0] == reels[2])
        {
            for (var i = 0; i < 3; i++)
            {
                reels[i] = random.Next(1, SymbolCount + 1);
            }
        }

        return reels;
    }
}
