using Microsoft.Data.Sqlite;

namespace PimHoblins.Server;

/// <summary>Runs statements on one connection. Values are always bound, as @1, @2 and so on.</summary>
internal sealed class Sql(SqliteConnection connection)
{
    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(string statement, params object?[] values)
    {
        using var command = Prepare(statement, values);
        return command.ExecuteNonQuery();
    }

    public List<T> Query<T>(string statement, Func<SqliteDataReader, T> readRow, params object?[] values)
    {
        using var command = Prepare(statement, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(readRow(reader));
        }

        return rows;
    }

    /// <summary>The first column of the first row, or null when there is no row.</summary>
    public string? Text(string statement, params object?[] values) =>
        Query(statement, row => row.GetString(0), values).FirstOrDefault();

    private SqliteCommand Prepare(string statement, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = statement;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"@{i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
