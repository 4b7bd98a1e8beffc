/*
 * Signs players in and out, registers them, and stores their profile and tutorial progress. A
 * successful login sets session.Player, which ties the connection to the player until Logout
 * clears it. Login does the full sign-in on the Common listener and passes the other listeners to
 * LoginById, which answers with the id alone. The full reply is put together step by step before
 * DataHandlers.OnLogin gets it, and Community.OnLogin runs last.
 */
using LocalServer.Game.Data;
using Velkor;

namespace LocalServer.Game.Handlers;

/// <summary>Login, registration, ping and logout, on all three listeners; the player's profile and tutorial progress.</summary>
internal sealed class UserHandlers(GameServer server)
{
    private const int MaxTutorials = 64;

    public void Register(Dictionary<string, GameServer.GameHandler> table)
    {
        table["user.login"] = Login;
        table["user.register"] = RegisterUser;
        table["user.ping"] = (session, request) => session.Reply(request, Replies.Make("ok"));
        table["common/user.logout"] = Logout;
        table["user.logout"] = Logout;
        table["user.setInfo"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => SetInfo(d, r));
        table["user.setTutorialStage"] = (s, r) => PlayerAnswers.Answer(server, s, r, d => SetTutorialStage(d, r));
    }

    /// <summary>The tutorial progress as the login reply carries it: a record of step numbers keyed by tutorial name.</summary>
    public static ExpandoObject TutorialRecord(PlayerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Built as a copy, so the reply can be sent after Login has released data.Lock.
        var record = new ExpandoObject();
        foreach (var (name, step) in data.TutorialStage)
        {
            record[name] = step;
        }

        return record;
    }

    // the signed-in social profile: what other players see of this one
    private static ExpandoObject SetInfo(PlayerData data, ExpandoObject request)
    {
        if (request["data"] is not ExpandoObject profile)
        {
            return Replies.Make("badRequest");
        }

        data.FirstName = Bounded(profile.ReadText("first_name"));
        data.LastName = Bounded(profile.ReadText("last_name"));
        // The medium photo is preferred and the small one used when it is empty. Its limit is 512
        // characters, against 100 for the names.
        var photo = profile.ReadText("photo_medium");
        data.Photo = Bounded(photo.Length > 0 ? photo : profile.ReadText("photo_small"), 512);
        return Replies.Make("ok");
    }

    private static ExpandoObject SetTutorialStage(PlayerData data, ExpandoObject request)
    {
        if (request["stage"] is not ExpandoObject stage)
        {
            return Replies.Make("badRequest");
        }

        // The new record replaces the old one whole, so a tutorial missing from the request is
        // forgotten. The clearing comes after the check above, and a bad request leaves the
        // progress alone.
        data.TutorialStage.Clear();
        foreach (var name in stage.GetDynamicMemberNames().Take(MaxTutorials).ToList())
        {
            // Names that are empty or over 64 characters, and steps that are not an int, are
            // skipped without an error. They still count towards MaxTutorials, since Take runs
            // first.
            if (name.Length is > 0 and <= 64 && stage[name] is int step)
            {
                data.TutorialStage[name] = step;
            }
        }

        return Replies.Make("ok");
    }

    /// <summary>
    /// Cuts the text rather than refusing it: 120 characters with the default limit keep the first
    /// 100.
    /// </summary>
    private static string Bounded(string text, int length = 100) => text.Length <= length ? text : text[..length];

    private void Login(GameSession session, ExpandoObject request)
    {
        if (session.Role != ServerRole.Common)
        {
            LoginById(session, request);
            return;
        }

        // A scripted answer takes the place of the whole login: no account is looked up and
        // session.Player is not set.
        if (server.Script.TryTakeLoginAnswer(out var scripted))
        {
            session.Reply(request, Replies.Make(scripted));
            return;
        }

        // the game logs in as "$" + network code + "$" with the network's user id beside it
        var name = request.ReadText("name");
        // "$ab$" gives "ab", and any other form gives an empty code. The length test comes first
        // because a lone "$" would pass both character tests and then fail in the slice.
        var networkType = name.Length >= 3 && name[0] == '$' && name[^1] == '$' ? name[1..^1] : string.Empty;
        var player = server.Players.FindByNetwork(networkType, request.ReadText("loginNetworkID"));
        if (player is null)
        {
            session.Reply(request, Replies.Make("userNotFound"));
            return;
        }

        if (player.PasswordHash != request.ReadText("password"))
        {
            session.Reply(request, Replies.Make("wrongPassword"));
            return;
        }

        // Set only once the player is found and the password matches, since handlers take a player
        // here to mean signed in.
        session.Player = player;
        var data = server.Data.For(player);
        ExpandoObject tutorial;
        lock (data.Lock)
        {
            tutorial = TutorialRecord(data);
        }

        var reply = Replies.Make(
            "ok",
            ("id", player.Id),
            ("name", player.Name),
            ("tutorialStage", tutorial),
            ("chatHost", server.ChatEndPoint.Address.ToString()),
            ("chatPort", server.ChatEndPoint.Port));
        // The second chat address is added only when the server has one, so the game must expect
        // these fields to be missing.
        if (server.ChatEndPoint6 is { } chat6)
        {
            reply["chatHost6"] = chat6.Address.ToString();
            reply["chatPort6"] = chat6.Port;
        }

        server.Community.AddToLogin(reply, player);

        // No reply has been sent on this path yet, so everything the login carries must be in the
        // record by now.
        server.DataHandlers.OnLogin(session, request, reply);

        // what happened while the player was away is told after the login reply
        server.Community.OnLogin(player);
    }

    // the chat and race connections log in with the server id the main login gave
    private void LoginById(GameSession session, ExpandoObject request)
    {
        var player = server.Players.FindById(request.ReadInt("id"));
        if (player is null)
        {
            session.Reply(request, Replies.Make("userNotFound"));
            return;
        }

        if (player.PasswordHash != request.ReadText("password"))
        {
            session.Reply(request, Replies.Make("wrongPassword"));
            return;
        }

        // Each connection holds its own player, so the chat and race sessions need this as well as
        // the main one.
        session.Player = player;
        session.Reply(request, Replies.Make("ok", ("id", player.Id)));
    }

    private void RegisterUser(GameSession session, ExpandoObject request)
    {
        var networkType = request.ReadText("networktype");
        var networkId = request.ReadText("networkid");
        var password = request.ReadText("password");
        // Only the network id and the password are required here; the other fields go to Register
        // as they came.
        if (networkId.Length == 0 || password.Length == 0)
        {
            session.Reply(request, Replies.Make("badRequest"));
            return;
        }

        var player = server.Players.Register(
            request.ReadText("name"), password, request.ReadInt("gender"), networkType, networkId);
        // A null player means the network id is taken. Registering does not sign the session in,
        // so a login has to follow.
        session.Reply(request, Replies.Make(player is null ? "networkidExists" : "ok"));
    }

    /// <summary>
    /// Clears this connection only, and answers "ok" even when nobody was signed in on it.
    /// </summary>
    private static void Logout(GameSession session, ExpandoObject request)
    {
        session.Player = null;
        session.Reply(request, Replies.Make("ok"));
    }
}
