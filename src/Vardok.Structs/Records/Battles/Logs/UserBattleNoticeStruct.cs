namespace Vardok.Structs;

/// <summary>One attack suffered since the last visit to the home screen.</summary>
public class UserBattleNoticeStruct : BaseVardokStruct
{
    public long UserId;
    public OtherUserStruct EnemyUser = null!;
    public int Star;

    /// <summary>How the attacked player's medals changed; negative for a loss.</summary>
    public int Medal;
    public ResourceStruct Resource = null!;
    public GiftStruct Gift = null!;
    public long BattleDate;

    public override string GetKeyString() => "";

    public static bool NullCompare(UserBattleNoticeStruct record) => record.UserId == 0;

    public static bool operator ==(UserBattleNoticeStruct? a, UserBattleNoticeStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserBattleNoticeStruct? a, UserBattleNoticeStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
