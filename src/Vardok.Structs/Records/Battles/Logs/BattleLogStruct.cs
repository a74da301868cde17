namespace Vardok.Structs;

/// <summary>One logged battle, seen from the side of the player who reads it.</summary>
public class BattleLogStruct : BaseVardokStruct
{
    public long BattleId;
    public long AttackUserId;
    public string AttackUserNickname = null!;
    public string? AttackUserAllianceName;
    public EmblemId AttackUserAllianceEmblemId;
    public int AttackUserMedal;
    public BattleLogSlotList AttackUserDeck = null!;
    public long DefenseUserId;
    public string DefenseUserNickname = null!;
    public string? DefenseUserAllianceName;
    public EmblemId DefensekUserAllianceEmblemId;
    public int DefenseUserMedal;
    public int Star;
    public int DestructionRate;

    /// <summary>How the reader's medals changed.</summary>
    public int Medal;
    public ResourceStruct Resource = null!;
    public GiftStruct Gift = null!;

    /// <summary>
    /// What the attacker kept of the loot, the star bonus added and as far as the storages and dormitories had room;
    /// absent where that is the loot itself.
    /// </summary>
    public ResourceStruct? ReceivedResource;
    public GiftStruct? ReceivedGift;
    public bool CanRevenge;
    public bool CanReplay;
    public bool IsRead;
    public long BattleDate;

    public BattleLogStruct() { }

    public BattleLogStruct(long battleId) => BattleId = battleId;

    public static BattleLogStruct GetFactory(long battleId) =>
        new() { BattleId = battleId, RequestCode = StructRequestCode.Get };

    public override string GetKeyString() => Key(BattleId);

    public static bool NullCompare(BattleLogStruct record) => record.BattleId == 0;

    public static bool operator ==(BattleLogStruct? a, BattleLogStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BattleLogStruct? a, BattleLogStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
