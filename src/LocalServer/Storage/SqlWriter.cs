using Microsoft.Data.Sqlite;

namespace LocalServer.Storage;

/// <summary>Statements of one transaction. Values always travel as parameters, never inside the text.</summary>
public sealed class SqlWriter
{
    private readonly SqliteConnection mConnection;
    private readonly SqliteTransaction mTransaction;

    internal SqlWriter(SqliteConnection connection, SqliteTransaction transaction)
    {
        mConnection = connection;
        mTransaction = transaction;
    }

    /// <summary>Runs a statement with parameters named $p0, $p1, ... in order; returns the rows changed.</summary>
    public int Execute(string sql, params object?[] values)
    {
        using var command = Sql.Command(mConnection, sql, values);
        command.Transaction = mTransaction;
        return command.ExecuteNonQuery();
    }

    public object? Scalar(string sql, params object?[] values)
    {
        using var command = Sql.Command(mConnection, sql, values);
        command.Transaction = mTransaction;
        return command.ExecuteScalar();
    }
}
