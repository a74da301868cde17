/*
 * Serves as both the request for an opponent and the record that pairs a player with the one
 * found. A first search and a repeated one differ only in the request code.
 */
namespace Vardok.Structs;

/// <summary>The search for an opponent.</summary>
public class MultiBattleMatchingStruct : BaseVardokStruct
{
    public long UserId;
    public long EnemyUserId;

    public MultiBattleMatchingStruct() { }

    public MultiBattleMatchingStruct(long userId) => UserId = userId;

    public static MultiBattleMatchingStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Neither factory names the player; UserId stays 0.
    /// </summary>
    public static MultiBattleMatchingStruct GetReMatchingFactory() =>
        new() { RequestCode = MultiBattleMatchingStructRequestCode.ReMatching };

    public override string GetKeyString() => "";

    /// <summary>
    /// Tests the searching player and not the opponent, so a record with UserId 12 and EnemyUserId
    /// 0 is not empty.
    /// </summary>
    public static bool NullCompare(MultiBattleMatchingStruct record) => record.UserId == 0;

    public static bool operator ==(MultiBattleMatchingStruct? a, MultiBattleMatchingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MultiBattleMatchingStruct? a, MultiBattleMatchingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="MultiBattleMatchingStruct"/>.</summary>
public class MultiBattleMatchingStructRequestCode : StructRequestCode
{
    public const int ReMatching = 3;
}
