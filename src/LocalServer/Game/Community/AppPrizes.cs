using System.Collections.Concurrent;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using LocalServer.Storage;

namespace LocalServer.Game.Community;

/// <summary>
/// Offer-wall prizes waiting for their players, and the one-time tokens that let a player take them:
/// the game signs the token with the shared text and its own id, so only a game that knows the text
/// can confirm a prize. A token is good for one try.
/// </summary>
public sealed class AppPrizes(GameServer server)
{
    private readonly ConcurrentDictionary<int, string> mTokens = new();

    public string NewToken(int userId)
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        mTokens[userId] = token;
        return token;
    }

    /// <summary>The signature the game makes: the MD5 digest, in lower-case hex, of token, signing text and player id.</summary>
    public static string Sign(string token, string secret, int userId)
    {
#pragma warning disable CA5351 // the game makes this digest; the protocol fixes the algorithm
        var hash = MD5.HashData(Encoding.ASCII.GetBytes(token + secret + userId.ToString(CultureInfo.InvariantCulture)));
#pragma warning restore CA5351
        return Convert.ToHexStringLower(hash);
    }

    /// <summary>Takes the player's token and tells whether the signature is made from it; null when no token was given out.</summary>
    public bool? TakeAndCheck(int userId, string signature)
    {
        if (!mTokens.TryRemove(userId, out var token))
        {
            return null;
        }

        var expected = Encoding.ASCII.GetBytes(Sign(token, server.Options.AppPrizesSecret, userId));
        var given = Encoding.ASCII.GetBytes(signature ?? string.Empty);
        return CryptographicOperations.FixedTimeEquals(expected, given);
    }

    /// <summary>Puts a prize aside for the player (an offer done elsewhere); it is paid on the next confirmation.</summary>
    public void Grant(int userId, int moneyRU, int moneyEU) =>
        server.World.Write("app prize", w => w.Execute("INSERT INTO app_prizes (user_id, money_ru, money_eu) VALUES ($p0, $p1, $p2)", userId, moneyRU, moneyEU));

    public IReadOnlyList<(long Id, int RU, int EU)> Waiting(int userId) =>
        server.World.Read(c => Sql.Rows(c, "SELECT id, money_ru, money_eu FROM app_prizes WHERE user_id = $p0 ORDER BY id",
            r => (r.GetInt64(0), r.GetInt32(1), r.GetInt32(2)), userId));

    public static void Paid(SqlWriter writer, long id)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute("DELETE FROM app_prizes WHERE id = $p0", id);
    }
}
