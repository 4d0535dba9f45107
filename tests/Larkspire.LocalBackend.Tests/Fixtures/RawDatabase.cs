using Microsoft.Data.Sqlite;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Reads a database file directly, beside the store, to see what is really on disk.</summary>
public static class RawDatabase
{
    public static void Execute(string filePath, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={filePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of every row the statement gives.</summary>
    public static List<string> Query(string filePath, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={filePath};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return values;
    }
}
