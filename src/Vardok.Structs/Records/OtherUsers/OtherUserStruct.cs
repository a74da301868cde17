namespace Vardok.Structs;

/// <summary>Another player, as the server shows that player to others.</summary>
public class OtherUserStruct : BaseVardokStruct
{
    public long UserId;
    public string PlayerId = null!;
    public string NickName = null!;
    public long PlayerRank;
    public int UserLevel;
    public int Medal;
    public int FriendMax;
    public int FriendCount;
    public UserRank Rank;
    public long AllianceId;
    public UserVardokStruct LeaderVardok = null!;
    public UserCharacterStruct LeaderCharacter = null!;
    public long LastLoginDate;
    public int BattleCount;
    public int AttackWinCount;
    public int DefenseWinCount;
    public int MaxWinningStreakCount;
    public OtherUserAttackDeckStruct AttackDeck = null!;
    public bool CanReceiveFriendRequest;

    public OtherUserStruct() { }

    public OtherUserStruct(long userId) => UserId = userId;

    public static OtherUserStruct GetFactory(long otherUserId) =>
        new() { UserId = otherUserId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(OtherUserStruct record) => record.UserId == 0;

    public static bool operator ==(OtherUserStruct? a, OtherUserStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserStruct? a, OtherUserStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
