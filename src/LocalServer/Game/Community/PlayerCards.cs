using System.Globalization;
using LocalServer.Game.Data;
using LocalServer.Storage;
using Microsoft.Data.Sqlite;
using Velkor;

namespace LocalServer.Game.Community;

/// <summary>
/// Players as others see them, read straight from the world (so a board of many players loads no
/// garages), and the rival drivers; and the social profile record the game reads of each.
/// </summary>
public sealed class PlayerCards(GameServer server)
{
    /// <summary>The columns <see cref="Read"/> takes, in its order.</summary>
    public const string Columns = "id, name, network_type, network_id, first_name, last_name, photo, gender, reputation, rating";

    /// <summary>The picture shown for a player whose profile has none; empty when there is no content server.</summary>
    public string DefaultPhoto { get; set; } = string.Empty;

    public IEnumerable<PlayerCard> Rivals => server.Data.Rivals.Select(r => PlayerCard.Of(r));

    public static PlayerCard Read(SqliteDataReader row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return new PlayerCard(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetString(3), row.GetString(4), row.GetString(5),
            row.GetString(6), row.GetInt32(7), row.GetInt32(8), row.GetInt32(9));
    }

    public PlayerCard? Find(int userId) => Find([userId]).GetValueOrDefault(userId);

    /// <summary>The cards of the players and rivals among the ids; unknown ids are left out.</summary>
    public Dictionary<int, PlayerCard> Find(IEnumerable<int> userIds)
    {
        ArgumentNullException.ThrowIfNull(userIds);
        var ids = userIds.Distinct().ToList();
        var found = new Dictionary<int, PlayerCard>();
        foreach (var rival in server.Data.Rivals.Where(r => ids.Contains(r.UserId)))
        {
            found[rival.UserId] = PlayerCard.Of(rival);
        }

        var players = ids.Where(id => !found.ContainsKey(id)).ToList();
        for (var start = 0; start < players.Count; start += 500)
        {
            var batch = players.Skip(start).Take(500).ToArray();
            var marks = string.Join(", ", batch.Select((_, i) => "$p" + i.ToString(CultureInfo.InvariantCulture)));
            foreach (var card in server.World.Read(c => Sql.Rows(c, "SELECT " + Columns + " FROM players WHERE id IN (" + marks + ")", Read,
                batch.Cast<object?>().ToArray())))
            {
                found[card.UserId] = card;
            }
        }

        return found;
    }

    public PlayerCard? FindByNetwork(string networkType, string networkId)
    {
        if (server.Data.Rivals.FirstOrDefault(r => r.NetworkType == networkType && r.NetworkId == networkId) is { } rival)
        {
            return PlayerCard.Of(rival);
        }

        return server.Players.FindByNetwork(networkType, networkId) is { } player ? Find(player.Id) : null;
    }

    /// <summary>The social profile record of a player, as the game reads one.</summary>
    public ExpandoObject Info(PlayerCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var info = new ExpandoObject
        {
            ["id"] = card.NetworkId,
            ["networktype"] = card.NetworkType,
            ["first_name"] = card.FirstName.Length > 0 ? card.FirstName : card.Name,
            ["last_name"] = card.LastName,
            ["gender"] = card.Gender,
        };
        var photo = card.Photo.Length > 0 ? card.Photo : DefaultPhoto;
        if (photo.Length > 0)
        {
            info["photo_small"] = photo;
            info["photo_medium"] = photo;
        }

        return info;
    }
}
