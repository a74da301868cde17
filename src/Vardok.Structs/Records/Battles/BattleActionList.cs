/*
 * Carries a stretch of a battle's action log, bounded by StartIndex and EndIndex. GetFactory asks
 * for a range, SetFactory sends entries and takes the range from them, and GetBattleIdFactory uses
 * a code of its own. A receiving list grows through AddBattleActionStruct, which needs UserId and
 * BattleId to be set beforehand.
 */
namespace Vardok.Structs;

/// <summary>A run of log entries of one battle.</summary>
public class BattleActionList : BaseVardokList<BattleActionStruct>
{
    public long UserId;
    public long BattleId;
    public int StartIndex;
    public int EndIndex;

    public static BattleActionList GetFactory(long battleId, int startIndex, int endIndex) =>
        new()
        {
            BattleId = battleId,
            StartIndex = startIndex,
            EndIndex = endIndex,
            RequestCode = StructRequestCode.Get,
        };

    /// <summary>
    /// The list must hold at least one entry and be in ascending Index order, since the range is
    /// read from its two ends: entries 4, 5 and 6 give 4 and 6. The list is kept, not copied.
    /// </summary>
    public static BattleActionList SetFactory(long battleId, List<BattleActionStruct> list) =>
        new()
        {
            BattleId = battleId,
            ListData = list,
            StartIndex = list[0].Index,
            EndIndex = list[^1].Index,
            RequestCode = StructRequestCode.Set,
        };

    public static BattleActionList GetBattleIdFactory() => new() { RequestCode = BattleActionListRequestCode.GetId };

    /// <summary>Merges a received chunk into the run; <see cref="EndIndex"/> follows the chunk, not the whole.</summary>
    public void AddBattleActionStruct(long userId, long battleId, List<BattleActionStruct> list)
    {
        // Checked before anything is added, so a chunk of another user or battle leaves the run
        // untouched.
        if (userId != UserId || battleId != BattleId)
        {
            throw new ArgumentException("ユーザIDまたはバトルIDが一致しません");
        }

        ListData.AddRange(list);
        // Chunks may arrive out of order: 1, 2, 7 joined by 4, 5 becomes 1, 2, 4, 5, 7, and
        // EndIndex is then 5. Entries with equal indexes are all kept.
        ListData.Sort(new BattleActionCompare());
        EndIndex = list[^1].Index;
    }

    public static bool NullCompare(BattleActionList record) => record.UserId == 0;

    public static bool operator ==(BattleActionList? a, BattleActionList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleActionList? a, BattleActionList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);

    /// <summary>Orders entries as they were recorded.</summary>
    public readonly struct BattleActionCompare : IComparer<BattleActionStruct>
    {
        /// <summary>
        /// The sign of the difference gives the order: 3 against 5 is -2, so 3 comes first. With
        /// non-negative indexes the subtraction cannot overflow.
        /// </summary>
        public int Compare(BattleActionStruct? a, BattleActionStruct? b) => a!.Index - b!.Index;
    }
}

/// <summary>The requests made with a <see cref="BattleActionList"/>.</summary>
public class BattleActionListRequestCode : StructRequestCode
{
    public const int GetId = 3;
}
