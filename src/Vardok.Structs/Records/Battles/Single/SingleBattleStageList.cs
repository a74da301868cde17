/*
 * Groups the stage records that an area keeps in its Stages field.
 */
namespace Vardok.Structs;

/// <summary>The stages of an area.</summary>
public class SingleBattleStageList : BaseVardokList<SingleBattleStageStruct>
{
    /// <summary>
    /// Appends in the given order and keeps duplicates; a null argument makes the underlying
    /// AddRange throw.
    /// </summary>
    public void AddRange(IEnumerable<SingleBattleStageStruct> stages) => ListData.AddRange(stages);

    public static bool NullCompare(SingleBattleStageList record) => record.ListData.Count == 0;

    public static bool operator ==(SingleBattleStageList? a, SingleBattleStageList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleStageList? a, SingleBattleStageList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
