using System.Globalization;

namespace Vardok.Structs.Helper;

/// <summary>
/// The characters that the game's typeface draws itself; anything else would show as a box, or in another font on
/// some machines only. The table is read off the typeface, and a test holds it to the installed one.
/// </summary>
public static class DrawnLetters
{
    /// <summary>The name of the table in this assembly: one range of code points a line, in hexadecimal.</summary>
    public const string TableName = "DrawnLetters";

    private static readonly Lazy<(int[] Starts, int[] Ends)> Ranges = new(Read);

    public static bool Contains(int codePoint)
    {
        var (starts, ends) = Ranges.Value;
        var at = Array.BinarySearch(starts, codePoint);
        if (at < 0)
            at = ~at - 1;
        return at >= 0 && codePoint <= ends[at];
    }

    /// <summary>The table's text for a set of code points, in the order given, as <see cref="TableName"/> holds it.</summary>
    public static string Write(IEnumerable<int> codePoints)
    {
        var lines = new List<string>();
        int? start = null,
            end = null;
        foreach (var codePoint in codePoints)
        {
            if (start is not null && codePoint == end + 1)
            {
                end = codePoint;
                continue;
            }
            if (start is not null)
                lines.Add(Line(start.Value, end!.Value));
            (start, end) = (codePoint, codePoint);
        }
        if (start is not null)
            lines.Add(Line(start.Value, end!.Value));
        return string.Join('\n', lines) + "\n";
    }

    public static string Table()
    {
        using var stream =
            typeof(DrawnLetters).Assembly.GetManifestResourceStream(TableName)
            ?? throw new InvalidOperationException($"The table {TableName} is not built into the game.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static string Line(int start, int end) => start == end ? $"{start:X4}" : $"{start:X4}-{end:X4}";

    private static (int[] Starts, int[] Ends) Read()
    {
        var lines = Table().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var starts = new int[lines.Length];
        var ends = new int[lines.Length];
        for (var at = 0; at < lines.Length; at++)
        {
            var bounds = lines[at].Split('-');
            starts[at] = int.Parse(bounds[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ends[at] = int.Parse(bounds[^1], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }
        return (starts, ends);
    }
}
