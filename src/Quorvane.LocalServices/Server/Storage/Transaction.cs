using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quorvane.LocalServices;

/// <summary>
/// Runs SQL within one transaction. Statements are written as interpolated strings, and every hole in them becomes a
/// parameter: no value ever becomes SQL.
/// </summary>
internal sealed class Transaction(SqliteConnection connection)
{
    /// <summary>Answers how many rows it changed.</summary>
    public int Execute(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row; null when there is none.</summary>
    public long? Number(FormattableString sql)
    {
        using var command = Prepare(sql);
        return command.ExecuteScalar() as long?;
    }

    public List<T> Rows<T>(FormattableString sql, Func<SqliteDataReader, T> read)
    {
        using var command = Prepare(sql);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var command = connection.CreateCommand();
        var names = sql.GetArguments().Select((value, index) => command.Parameters.AddWithValue($"$p{index}", value).ParameterName);
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        return command;
    }
}
