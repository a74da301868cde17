using nietras.SeparatedValues;

namespace Vardok.LocalServer;

/// <summary>Reads the CSV files of the tables folder, whose columns are named after the members they fill.</summary>
public sealed class Tables(string folder, IReadOnlyDictionary<string, string> texts)
{
    public List<T> Read<T>(string name)
        where T : class, new() => Read(name, row => row.Fill(new T()));

    /// <summary>Reads one file; a column that nothing reads is taken for a misspelling.</summary>
    public List<T> Read<T>(string name, Func<TableRow, T> read)
    {
        var line = 1;
        try
        {
            using var file = Sep.New(',')
                .Reader(options => options with { Unescape = true })
                .FromFile(Path.Combine(folder, $"{name}.csv"));
            var columns = file.Header.ColNames;
            var unread = columns.ToHashSet();
            var rows = new List<T>();
            while (file.MoveNext())
            {
                line++;
                var cells = new Dictionary<string, string>();
                foreach (var column in columns)
                    cells[column] = file.Current[column].ToString();
                rows.Add(read(new TableRow(cells, unread, texts)));
            }

            return unread.Count == 0 || rows.Count == 0
                ? rows
                : throw new InvalidDataException($"Unknown column {unread.First()}.");
        }
        catch (Exception error) when (ContentFault.Is(error))
        {
            throw ContentFault.In($"{name}.csv, line {line}", error);
        }
    }

    /// <summary>The names under which the files of a subfolder are read.</summary>
    public IEnumerable<string> NamesIn(string subfolder) =>
        Directory
            .GetFiles(Path.Combine(folder, subfolder), "*.csv")
            .Order()
            .Select(file => $"{subfolder}/{Path.GetFileNameWithoutExtension(file)}");
}
