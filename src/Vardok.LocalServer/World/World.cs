/*
 * Reads the server's texts and tables from a content folder and keeps each one after its first
 * use. Load builds the world, whose constructor reads the texts at once because the tables are
 * given them, then gets each public property by reflection, so a new table property is checked
 * with no further wiring. A content fault on the way is rethrown with the name of the property
 * being read.
 */
namespace Vardok.LocalServer;

/// <summary>The game's master data, read from the content folder and shared by everyone: never change what it hands out.</summary>
/// <remarks>Each table is a property that reads itself at first use; <see cref="Load"/> uses them all, to find faults at once.</remarks>
public sealed partial class World
{
    private readonly string folder;
    private readonly Tables tables;

    private World(string folder)
    {
        this.folder = folder;
        Texts = ReadTexts();
        tables = new Tables(Path.Combine(folder, "tables"), Texts);
    }

    public IReadOnlyDictionary<string, string> Texts { get; }

    public IReadOnlyList<PlayerLevel> PlayerLevels =>
        field ??= Numbered(tables.Read<PlayerLevel>("player-levels"), row => row.Level, from: 1);

    public IReadOnlyList<UserLevelNoticeStruct> LevelNotices =>
        field ??= tables.Read<UserLevelNoticeStruct>("level-notices");

    public IReadOnlyList<BattleParameterStruct> BattleParameters =>
        field ??= tables.Read<BattleParameterStruct>("battle-parameters");

    public IReadOnlyList<string> BannedWords => field ??= tables.Read("banned-words", row => row.Get<string>("Word"));

    /// <exception cref="ServerStartException">A file is missing or faulty.</exception>
    public static World Load(string contentFolder)
    {
        // The constructor reads the texts before the loop has named a table, so a fault there is
        // blamed on them.
        var part = nameof(Texts);
        try
        {
            var world = new World(contentFolder);
            foreach (var table in typeof(World).GetProperties())
            {
                part = table.Name;
                // Without this flag reflection would wrap a fault in a TargetInvocationException,
                // and the filter below would judge the wrapper.
                table.GetValue(world, System.Reflection.BindingFlags.DoNotWrapExceptions, null, null, null);
            }

            return world;
        }
        catch (Exception error) when (ContentFault.Is(error))
        {
            throw ContentFault.In(part, error);
        }
    }

    /// <summary>
    /// With 50 levels, 0 gives the first row and 99 the last, at index 49. This relies on Numbered
    /// having refused gaps and an empty table.
    /// </summary>
    public PlayerLevel PlayerLevel(int level) => PlayerLevels[Math.Clamp(level, 1, PlayerLevels.Count) - 1];

    private static List<T> Numbered<T>(List<T> rows, Func<T, int> number, int from)
    {
        // An empty table would equal an empty range, hence the count; levels 1, 2, 4 fail against
        // 1, 2, 3.
        ContentFault.Unless(
            rows.Count > 0 && rows.Select(number).SequenceEqual(Enumerable.Range(from, rows.Count)),
            $"The levels must count up from {from}."
        );
        return rows;
    }

    private Dictionary<string, string> ReadTexts()
    {
        var texts = new Dictionary<string, string>();
        // Sorted, because the first file to give an id wins: TryAdd ignores later ones.
        foreach (var file in Directory.GetFiles(Path.Combine(folder, "texts"), "*.txt").Order())
        {
            foreach (var line in File.ReadLines(file).Where(line => line != ""))
            {
                // Only the first comma splits, so "id,a,b" gives the text "a,b".
                if (line.Split(',', 2) is not [var id, var text])
                    throw new InvalidDataException($"'{line}' in {Path.GetFileName(file)} has no comma after its id.");
                texts.TryAdd(id, text.Replace(@"\n", "\n"));
            }
        }

        return texts;
    }
}
