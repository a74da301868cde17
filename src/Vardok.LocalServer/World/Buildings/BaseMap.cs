/*
 * Turns the lines of a drawn map into plots on the grid. Parse reads settings up to the first
 * empty line and treats the rest as rows of symbols. TakeFootprints scans those rows lazily and
 * wipes each building as it yields it, so one pass uses them up. The finished layout must satisfy
 * Placement.FindMisplaced, or parsing throws.
 */
using System.Globalization;

namespace Vardok.LocalServer;

/// <summary>A base drawn as text; the format is described in the maps folder.</summary>
public sealed class BaseMap
{
    private const char Ground = '.';

    private readonly List<Plot> plots = [];

    public int HeadquartersLevel { get; private set; } = 1;

    public IReadOnlyList<Plot> Plots => plots;

    /// <summary>The cells on which an attacker may deploy, as rectangles.</summary>
    public List<System.Drawing.Rectangle> Entries { get; } = [];

    public static BaseMap Parse(IReadOnlyList<BuildingKind> kinds, IReadOnlyList<string> lines)
    {
        var map = new BaseMap();
        var (left, bottom) = (0, 0);
        var levels = new Dictionary<BuildingTypeId, int>();
        // Without an empty line everything counts as settings, and the map has no plots.
        var header = lines.TakeWhile(line => line != "").ToList();
        foreach (var line in header)
        {
            switch (line.Split(' '))
            {
                case ["headquarters", var level]:
                    map.HeadquartersLevel = Number(level);
                    break;
                case ["corner", var x, var y]:
                    (left, bottom) = (Number(x), Number(y));
                    break;
                case ["level", var type, var level]:
                    levels[Enum.Parse<BuildingTypeId>(type)] = Number(level);
                    break;
                case ["entry", var x, var y, var width, var height]:
                    // Entries keep the cells as written; the corner is not added to them.
                    map.Entries.Add(new(Number(x), Number(y), Number(width), Number(height)));
                    break;
                default:
                    throw new FormatException($"'{line}' is not a setting of a map.");
            }
        }

        // The last line drawn becomes row 0, so Y grows upwards: with corner 10 20, a symbol in
        // the third column of the last line stands at 12, 20.
        char[][] rows = [.. lines.Skip(header.Count + 1).Reverse().Select(row => row.ToCharArray())];
        foreach (var (kind, x, y) in TakeFootprints(kinds, rows))
        {
            // The whole header has been read by now, so a level line may precede the headquarters
            // line on which the default depends.
            var level = levels.GetValueOrDefault(kind.BuildingTypeId, kind.TopLevelAt(map.HeadquartersLevel));
            ContentFault.Unless(level >= 1 && level <= kind.TopLevel, $"{kind.BuildingTypeId} has no level {level}.");
            // A train is drawn without its rail, so one is laid at the same cell; Placement lets
            // the two overlap only when their X and Y are equal.
            if (kind.RunsOnRails)
                map.plots.Add(
                    new Plot(kinds.Single(rail => rail.BuildingTypeId == BuildingTypeId.Rail), 1, left + x, bottom + y)
                );
            map.plots.Add(new Plot(kind, level, left + x, bottom + y));
        }

        return Placement.FindMisplaced(map.plots) is { } misplaced
            ? throw new InvalidDataException($"The {misplaced} may not stand there.")
            : map;
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>Wipes each square off the drawing as it is found, so that equal neighbours come apart.</summary>
    private static IEnumerable<(BuildingKind Kind, int X, int Y)> TakeFootprints(
        IReadOnlyList<BuildingKind> kinds,
        char[][] rows
    )
    {
        // Scanning from the lowest row and column means that the first symbol met is its square's
        // lowest corner, as earlier squares are already wiped.
        for (var y = 0; y < rows.Length; y++)
        {
            for (var x = 0; x < rows[y].Length; x++)
            {
                var symbol = rows[y][x];
                if (symbol == Ground)
                    continue;
                var kind =
                    kinds.FirstOrDefault(candidate => candidate.Symbol == symbol)
                    ?? throw new FormatException($"'{symbol}' stands for no building.");
                Wipe(rows, kind, x, y);
                yield return (kind, x, y);
            }
        }
    }

    private static void Wipe(char[][] rows, BuildingKind kind, int x, int y)
    {
        for (var row = y; row < y + kind.Size; row++)
        {
            // A row that is missing or too short counts fewer matches and fails here, which keeps
            // the Fill below within the row.
            var isWhole =
                row < rows.Length
                && rows[row].Skip(x).Take(kind.Size).Count(symbol => symbol == kind.Symbol) == kind.Size;
            ContentFault.Unless(
                isWhole,
                $"The {kind.BuildingTypeId} in column {x + 1} is not a square of {kind.Size} by {kind.Size}."
            );
            Array.Fill(rows[row], Ground, x, kind.Size);
        }
    }
}
