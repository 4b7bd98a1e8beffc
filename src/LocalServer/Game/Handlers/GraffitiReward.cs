using LocalServer.Game.Data;

namespace LocalServer.Game.Handlers;

/// <summary>
/// A graffiti that took real drawing ("r=1" on the upload) earns its painter reputation, once a day
/// per wall.
/// </summary>
public static class GraffitiReward
{
    public const int Reputation = 2;

    /// <summary>The id the day's reward is noted under beside the garage actions (not one the garage panel reads).</summary>
    public const int Action = 20;

    /// <summary>True when the painter was rewarded; false when today's reward for that wall was had already.</summary>
    public static bool Give(GameServer server, int senderId, int ownerId)
    {
        ArgumentNullException.ThrowIfNull(server);
        if (server.Data.FindById(server.Players, senderId) is not { } painter)
        {
            return false;
        }

        var day = GarageActions.Day(server.Clock);
        bool given;
        lock (painter.Lock)
        {
            given = !server.World.Read(c => GarageActions.Done(c, senderId, ownerId, Action, day));
            if (given)
            {
                painter.Reputation += Reputation;
                server.Data.Commit(painter, "graffiti reward", writer => GarageActions.Record(writer, senderId, ownerId, Action, day));
            }
        }

        return given;
    }
}
