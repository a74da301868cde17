/*
 * Holds campaign areas and also serves as the request for them: each factory sets a request code
 * and adds no rows.
 */
namespace Vardok.Structs;

/// <summary>The areas of the campaign map.</summary>
public class SingleBattleAreaList : BaseVardokList<SingleBattleAreaStruct>
{
    public SingleBattleAreaList() { }

    /// <summary>
    /// The seeded area carries just the user id. Count is then 1, so NullCompare is false although
    /// no area has been filled in.
    /// </summary>
    public SingleBattleAreaList(long userId) => ListData.Add(new SingleBattleAreaStruct { UserId = userId });

    public static SingleBattleAreaList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static SingleBattleAreaList GetStartTutorialBattleAreaFactory() =>
        new() { RequestCode = SingleBattleAreaListRequestCode.GetStartTutorialBattleArea };

    public static bool NullCompare(SingleBattleAreaList record) => record.ListData.Count == 0;

    public static bool operator ==(SingleBattleAreaList? a, SingleBattleAreaList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(SingleBattleAreaList? a, SingleBattleAreaList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="SingleBattleAreaList"/>.</summary>
public class SingleBattleAreaListRequestCode : StructRequestCode
{
    /// <summary>
    /// Other request code classes use 3 too, so the number has meaning only together with the
    /// record type.
    /// </summary>
    public const int GetStartTutorialBattleArea = 3;
}
