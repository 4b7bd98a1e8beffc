/*
 * Keeps pictures as blobs in the pictures table, where owner and name together are the key.
 */
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Uploaded pictures, each named by its owner and numbers the server made; never by a path from a request.</summary>
internal static class PictureRows
{
    /// <summary>
    /// An existing picture with the same owner and name is replaced, along with its sender and its
    /// time, which is in UTC Unix seconds.
    /// </summary>
    public static void Put(SqlWriter writer, int owner, string name, string kind, int sender, string contentType, byte[] bytes) =>
        writer.Execute("""
            INSERT OR REPLACE INTO pictures (owner_id, name, kind, sender_id, content_type, bytes, at) VALUES ($p0, $p1, $p2, $p3, $p4, $p5, $p6)
            """, owner, name, kind, sender, contentType, bytes, DateTimeOffset.UtcNow.ToUnixTimeSeconds());

    /// <summary>
    /// Returns 1 when the picture was there and 0 when it was not.
    /// </summary>
    public static int Delete(SqlWriter writer, int owner, string name) =>
        writer.Execute("DELETE FROM pictures WHERE owner_id = $p0 AND name = $p1", owner, name);

    /// <summary>
    /// The cast to a nullable tuple makes FirstOrDefault give null for a missing picture, not a
    /// tuple of nulls.
    /// </summary>
    public static (string ContentType, byte[] Bytes)? Get(SqliteConnection connection, int owner, string name) =>
        Sql.Rows(connection, "SELECT content_type, bytes FROM pictures WHERE owner_id = $p0 AND name = $p1",
            r => ((string, byte[])?)(r.GetString(0), (byte[])r.GetValue(1)), owner, name).FirstOrDefault();

    public static long Count(SqliteConnection connection) => Sql.Long(connection, "SELECT COUNT(*) FROM pictures");
}
