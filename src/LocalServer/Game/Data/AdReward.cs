namespace LocalServer.Game.Data;

/// <summary>What watching one ad of a kind gives: energy, RUR, or gadgets named by string id.</summary>
public sealed record AdReward(string Tag, int Energy = 0, int MoneyRU = 0, string? Gadget = null, int Amount = 0);
