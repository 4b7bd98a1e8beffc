/*
 * Builds SQLite commands whose values are bound by position, and runs the reading ones. Rows and
 * Long both go through Command, as SqlWriter does for statements inside a transaction.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Commands with positional parameters ($p0, $p1, ...) and the readers' conversions.</summary>
public static class Sql
{
    /// <summary>
    /// The first value becomes $p0, the second $p1, so the order of the arguments must match the
    /// numbers in the text. The caller owns the command and disposes it.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(values);
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++)
        {
            // A null must become DBNull to be stored as NULL, and a bool is kept as 1 or 0.
            command.Parameters.AddWithValue("$p" + i.ToString(CultureInfo.InvariantCulture), values[i] switch
            {
                null => DBNull.Value,
                bool b => b ? 1 : 0,
                var v => v,
            });
        }

        return command;
    }

    /// <summary>Every row of a query, each read by <paramref name="row"/>.</summary>
    public static List<T> Rows<T>(SqliteConnection connection, string sql, Func<SqliteDataReader, T> row, params object?[] values)
    {
        ArgumentNullException.ThrowIfNull(row);
        using var command = Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        // All rows are read before returning, so the reader is closed and nothing depends on the
        // connection afterwards.
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(row(reader));
        }

        return rows;
    }

    /// <summary>
    /// Gives 0 both when there is no row and when the value is NULL, as with a MAX over no rows.
    /// </summary>
    public static long Long(SqliteConnection connection, string sql, params object?[] values)
    {
        using var command = Command(connection, sql, values);
        return command.ExecuteScalar() is { } value and not DBNull ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : 0;
    }
}
