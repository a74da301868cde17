namespace Vardok.Assets;

/// <summary>The alliance battle's map of a camp: its size, its ground and where the members stand on it.</summary>
public static class MatchBattleMapLayout
{
    public const int SlotCount = 50;
    public const float MapWidth = 2720;
    public const float MapHeight = 1640;
    private const int Columns = 10;
    private const int Rows = SlotCount / Columns;
    private const float ColumnStep = 236;
    private const float RowStep = 262;

    /// <summary>The open ground beyond each camp's picture, which its edges fade into.</summary>
    public static readonly Color AllyField = Color.Rgb(0x7FB255);
    public static readonly Color EnemyField = Color.Rgb(0xAE9F50);

    /// <summary>
    /// The camp's ground plan, from the middle of the map with y upwards: ten files of five, every other one half a
    /// row lower, each place shifted a little so that the camp does not look drilled.
    /// </summary>
    public static readonly Vector2[] Camp =
    [
        .. Enumerable
            .Range(0, SlotCount)
            .Select(place =>
            {
                var (column, row) = (place / Rows, place % Rows);
                var x = (column - (Columns - 1) / 2f) * ColumnStep + Jitter(place, 7) * 34;
                var y = ((Rows - 1) / 2f - row - (column % 2) * 0.5f + 0.25f) * RowStep + Jitter(place, 13) * 30;
                return new Vector2(x, y);
            }),
    ];

    /// <summary>A fixed offset between -1 and 1 for a slot.</summary>
    private static float Jitter(int slot, int salt) => ((slot * 37 + salt * 11) % 17 - 8) / 8f;
}
