using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>
/// "common/mobile.moveUser": a player who owns a device account and a social one keeps one game
/// under the social identity. Sent over a connection that is not logged in, so the accounts'
/// passwords are checked; while either account is still connected the answer is "UserOnline" and the
/// client asks again.
/// </summary>
internal sealed class AccountMoveHandlers(GameServer server)
{
    public const string DeviceNetwork = "AN";

    public void Register(Dictionary<string, GameServer.GameHandler> table) => table["common/mobile.moveUser"] = Move;

    private void Move(GameSession session, ExpandoObject request)
    {
        var primaryType = request.ReadText("primaryNetworkType");
        var secondaryType = request.ReadText("secondaryNetworkType");
        var primary = server.Players.FindByNetwork(primaryType, request.ReadText("primaryNetworkID"));
        var secondary = server.Players.FindByNetwork(secondaryType, request.ReadText("secondaryNetworkID"));
        var fromDevice = primaryType == DeviceNetwork;
        var expectedType = fromDevice ? secondaryType : primaryType;
        string answer;
        if (primary is null || secondary is null)
        {
            answer = "userNotFound";
        }
        else if (primary.Id == secondary.Id || request.ReadText("newNetworkType") != expectedType
            || request["useSecondaryPassword"] is not bool useSecondary || useSecondary != fromDevice)
        {
            answer = "badRequest";
        }
        else if (primary.PasswordHash != request.ReadText("primaryPassword") || secondary.PasswordHash != request.ReadText("secondaryPassword"))
        {
            // both accounts change hands, so both owners' passwords are asked for: with the kept one
            // alone, anyone could pull a stranger's account into their own
            answer = "wrongPassword";
        }
        else if (server.Sessions.Any(s => s.Player?.Id == primary.Id || s.Player?.Id == secondary.Id))
        {
            answer = "UserOnline";
        }
        else
        {
            // the device account's game takes the social identity; otherwise the social account stays as it is
            var (type, id, password) = fromDevice
                ? (secondary.NetworkType, secondary.NetworkId, secondary.PasswordHash)
                : (primary.NetworkType, primary.NetworkId, primary.PasswordHash);
            server.Players.Merge(primary, secondary, type, id, password);
            server.Data.Forget(primary.Id);
            server.Data.Forget(secondary.Id);
            ServerLog.Log("[GameServer] accounts " + primary.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " and "
                + secondary.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) + " merged; the first is kept");
            answer = "ok";
        }

        session.Reply(request, Replies.Make(answer));
    }
}
