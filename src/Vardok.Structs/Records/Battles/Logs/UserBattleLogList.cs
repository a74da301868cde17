/*
 * Carries a player's logs in two separate lists and also serves as the request that asks for them
 * or marks them. The two factories differ only in the request code they set.
 */
namespace Vardok.Structs;

/// <summary>A player's logged attacks and defences.</summary>
public class UserBattleLogList : BaseVardokStruct
{
    public long UserId;
    public List<BattleLogStruct> AttackLogList = [];
    public List<BattleLogStruct> DefenseLogList = [];

    public UserBattleLogList() { }

    public UserBattleLogList(long userId) => UserId = userId;

    /// <summary>
    /// UserId stays 0 here, so NullCompare holds for a fresh request.
    /// </summary>
    public static UserBattleLogList GetLogFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Sends Set with both lists empty; the code alone carries the request.
    /// </summary>
    public static UserBattleLogList ReadLogFactory() => new() { RequestCode = StructRequestCode.Set };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserBattleLogList record) => record.UserId == 0;

    public static bool operator ==(UserBattleLogList? a, UserBattleLogList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBattleLogList? a, UserBattleLogList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
