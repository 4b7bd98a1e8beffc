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

        // the mileage is read from the race history, where the races just kept are the newest lines
        var newRaces = data.Races - before.Player.Races;
        var (mileage, wasMileage) = newRaces > 0
            ? server.World.Read(c => (BadgeTable.Figures(c, data).Mileage, BadgeTable.Figures(c, data, newRaces).Mileage))
            : (0, 0);
        var was = new PlayerFigures(before.Player.Races, before.Player.Wins, PlayerLevels.Of(before.Player.Reputation), before.Cars.Count, wasMileage);
        var now = new PlayerFigures(data.Races, data.Wins, PlayerLevels.Of(data.Reputation), data.Cars.Count, mileage);
        if (now.Level > was.Level)
        {
            data.Energy = Math.Max(data.Energy, PlayerEnergy.Full);
            server.Data.Commit(data, "level up");
            server.Push(data.UserId, Pushes.UserLevel(now.Level, data.Energy, data.Reputation));
        }

        foreach (var badge in BadgeTable.Badges)
        {
            var level = badge.LevelOf(now);
            if (level > badge.LevelOf(was))
            {
                server.Push(data.UserId, Pushes.BadgeReceived(badge.Id, badge.StringId, badge.Name, badge.Note, level));
            }
        }
    }
}
