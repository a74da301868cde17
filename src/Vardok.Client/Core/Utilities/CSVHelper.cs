using System.Globalization;
using System.Text;

namespace Vardok.Client;

/// <summary>The development tools' comma-separated files: no quoting, and "@" starts a comment line.</summary>
public static class CSVHelper
{
    public static List<string[]> Parse(string text) =>
        [
            .. text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
                .Where(line => line[0] != '@')
                .Select(line => line.Split(',')),
        ];

    /// <summary>The table of a file, or an empty one when it cannot be read.</summary>
    public static List<string[]> Load(string file_path)
    {
        try
        {
            return Parse(File.ReadAllText(file_path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return [];
        }
    }

    /// <summary>The table of a text built into the client, or an empty one when there is none.</summary>
    public static List<string[]> LoadFromEmbed(string assetPath)
    {
        try
        {
            return Parse(EmbeddedText.Read(assetPath));
        }
        catch (Exception e) when (e is IOException or ArgumentException)
        {
            Log.Info(e.Message);
            return [];
        }
    }

    public static void Save(IEnumerable<object[]> datas, string file_path)
    {
        var text = new StringBuilder();
        foreach (var row in datas)
            text.AppendJoin(',', row.Select(ToField)).Append('\n');
        AtomicFile.Write(Path.GetFullPath(file_path), Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static string? ToField(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Convert.ToString(value, CultureInfo.InvariantCulture);
    }
}
