/*
 * Turns a comma-separated table into a list, in row order, by handing the caller's function a
 * lookup from column name to cell text.
 */
using nietras.SeparatedValues;

namespace Vardok.Content.Models;

/// <summary>Reads the tables that say which models there are.</summary>
internal static class Rosters
{
    public static List<T> Read<T>(ContentFolder content, string table, Func<Func<string, string>, T> make)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true })
            .FromFile(content.PathOf($"tables/{table}.csv"));
        List<T> entries = [];
        foreach (var row in reader)
        {
            // A row can't be captured by a lambda, so its cells are copied out first; an unknown
            // column name then throws KeyNotFoundException.
            var cells = new Dictionary<string, string>();
            foreach (string column in reader.Header.ColNames)
                cells[column] = row[column].ToString();
            entries.Add(make(column => cells[column]));
        }
        return entries;
    }
}
