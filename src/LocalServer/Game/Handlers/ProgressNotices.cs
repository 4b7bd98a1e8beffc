using LocalServer.Game.Data;
using LocalServer.Storage;

namespace LocalServer.Game.Handlers;

/// <summary>
/// Tells a player of a new level and of achievements reached, whatever change brought them: each
/// kept change is compared with what was kept before it. A new level fills the energy up.
/// </summary>
internal sealed class ProgressNotices(GameServer server)
{
    // called by the commit, with the player's lock held
    public void AfterCommit(PlayerData data, PlayerSnapshot? before)
    {
        if (before is null)
        {
            return;
        }

        var was = new PlayerFigures(before.Player.Races, before.Player.Wins, PlayerLevels.Of(before.Player.Reputation), before.Cars.Count);
        var now = new PlayerFigures(data.Races, data.Wins, PlayerLevels.Of(data.Reputation), data.Cars.Count);
        if (now.Level > was.Level)
        {
            data.Energy = Math.Max(data.Energy, PlayerEnergyFull);
            server.Data.Commit(data, "level up");
            server.Push(data.UserId, Pushes.UserLevel(now.Level, data.Energy, data.Reputation));
        }

        foreach (var badge in BadgeRules.All)
        {
            var level = badge.LevelOf(now);
            if (level > badge.LevelOf(was))
            {
                server.Push(data.UserId, Pushes.BadgeReceived(badge.Id, badge.StringId, badge.Name, badge.Note, level));
            }
        }
    }

    private const int PlayerEnergyFull = 100;
}
