namespace LocalServer.Game.Lottery;

/// <summary>
/// One prize of the lottery: its kind ("item", "reputation", "garageSlot", "moneyRU", "moneyEU",
/// "car" or "nothing"), the gadget it is for an item, the amount, how often it comes up, and
/// whether it enters the winners list or is a super prize.
/// </summary>
public sealed record LotteryPrize(string Type, string? Gadget, int Amount, int Weight, bool Winners = false, bool Super = false);
