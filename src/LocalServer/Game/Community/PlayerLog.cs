using System.Globalization;
using System.Text;
using System.Text.Json;
using LocalServer.Game.Data;
using LocalServer.Storage;

namespace LocalServer.Game.Community;

/// <summary>
/// The players' event log: what happened to them while away (races, gifts, prizes, clan news). Lines
/// are written inside the change they describe, so a line is there exactly when the change is.
/// </summary>
public sealed class PlayerLog(WorldDatabase world)
{
    /// <summary>Lines per page, as the game asks for them.</summary>
    public const int Portion = 20;

    /// <summary>Lines kept per player; older ones go.</summary>
    public const int Kept = 200;

    /// <summary>Writes a line; <paramref name="values"/> keep their order in the line's JSON text, a record value as a JSON record.</summary>
    public static void Add(SqlWriter writer, int userId, long at, string type, int otherId = 0, params (string Name, object? Value)[] values)
    {
        ArgumentNullException.ThrowIfNull(writer);
        writer.Execute("INSERT INTO player_log (user_id, type, params, other_id, at) VALUES ($p0, $p1, $p2, $p3, $p4)",
            userId, type, Json(values), otherId, at);
        writer.Execute(
            "DELETE FROM player_log WHERE user_id = $p0 AND id <= (SELECT id FROM player_log WHERE user_id = $p0 ORDER BY id DESC LIMIT 1 OFFSET $p1)",
            userId, Kept);
    }

    /// <summary>The name a line gives another player: the profile's full name, or the game name when the profile has none.</summary>
    public static string NameOf(PlayerData who)
    {
        ArgumentNullException.ThrowIfNull(who);
        return who.FirstName.Length > 0 ? (who.FirstName + " " + who.LastName).Trim() : who.Name;
    }

    /// <summary>A page of the player's lines, newest first.</summary>
    public IReadOnlyList<LogEntry> Page(int userId, int offset) =>
        world.Read(c => Sql.Rows(c, "SELECT id, type, params, other_id, at FROM player_log WHERE user_id = $p0 ORDER BY id DESC LIMIT $p1 OFFSET $p2",
            r => new LogEntry(r.GetInt64(0), r.GetString(1), r.GetString(2), r.GetInt32(3), r.GetInt64(4)), userId, Portion, Math.Max(0, offset)));

    private static string Json((string Name, object? Value)[] values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            foreach (var (name, value) in values)
            {
                switch (value)
                {
                    case int i:
                        json.WriteNumber(name, i);
                        break;
                    case long l:
                        json.WriteNumber(name, l);
                        break;
                    case bool b:
                        json.WriteBoolean(name, b);
                        break;
                    case float or double:
                        json.WriteNumber(name, Convert.ToDouble(value, CultureInfo.InvariantCulture));
                        break;
                    case Velkor.ExpandoObject record:
                        json.WritePropertyName(name);
                        json.WriteRawValue(Velkor.ExpandoObject.ConvertToJSONString(record));
                        break;
                    default:
                        json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
                        break;
                }
            }

            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
