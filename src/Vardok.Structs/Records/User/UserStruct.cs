namespace Vardok.Structs;

/// <summary>The state of a player's account, which is also the login request.</summary>
public class UserStruct : BaseVardokStruct
{
    public long UserId;
    public UserDeviceInformationStruct? UserDeviceInfo;

    /// <summary>The public id by which others find the player.</summary>
    public string PlayerId = null!;
    public long PlatformId;
    public string SpId = null!;
    public string Nickname = null!;
    public int Level;
    public int Medal;
    public UserRank Rank;

    /// <summary>The position in the player ranking.</summary>
    public long PlayerRank;
    public int VardokMax;
    public int CharacterMax;
    public int EngineerMax;
    public int FriendMax;
    public long AllianceId;
    public ResourceStruct Resource = null!;
    public ResourceStruct ResourceMax = null!;
    public GiftStruct Gift = null!;
    public int MilitaryCurrency;
    public int GiftMax;
    public int FreeStone;
    public int QenPcStone;
    public int AndroidStone;
    public int IosStone;
    public int Ring;

    /// <summary>The engineers who are free for work.</summary>
    public int Engineer;
    public int Exp;

    /// <summary>The experience at which the present level began.</summary>
    public int PrevNeedExp;
    public int NextNeedExp;
    public int ActiveAttackDeckIndex;
    public int AttackDeckMaxCost;
    public int DefenseDeckMaxCost;
    public long ShieldExpireDate;
    public long LastLoginDate;
    public long AllianceEntryPossibleDate;
    public long LeaderVardokId;
    public long LeaderCharacterId;
    public int BattleCount;
    public int AttackWinCount;
    public int DefenseWinCount;
    public int MaxWinningStreakCount;
    public List<CampaignStruct> Campaigns = [];

    /// <summary>The id of the account that logged in, on a smartphone or on the portal.</summary>
    public string Id => SpId == "" ? Key(PlatformId) : SpId;

    public static UserStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static UserStruct LoginFactory() => new() { RequestCode = UserStructRequestCode.Login };

    public static UserStruct LoginFactory(UserDeviceInformationStruct userDeviceInfo) =>
        new() { UserDeviceInfo = userDeviceInfo, RequestCode = UserStructRequestCode.Login };

    public static UserStruct UpdateActiveAttackDeckFactory(int attackDeckIndex) =>
        new() { ActiveAttackDeckIndex = attackDeckIndex, RequestCode = UserStructRequestCode.UpdateActiveAttackDeck };

    public static UserStruct SetNicknameFactory(string nickname) =>
        new() { Nickname = nickname, RequestCode = UserStructRequestCode.SetNickname };

    public static UserStruct TutorialSetNicknameFactory(string nickname) =>
        new() { Nickname = nickname, RequestCode = UserStructRequestCode.TutorialSetNickname };

    /// <summary>The stones that can be spent on an edition: the free ones and those paid for there.</summary>
    public int GetStone(PlatformType platformType) =>
        FreeStone
        + platformType switch
        {
            PlatformType.WebGl => QenPcStone,
            PlatformType.Android => AndroidStone,
            PlatformType.Ios => IosStone,
            _ => 0,
        };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserStruct record) => record.UserId == 0;

    public static bool operator ==(UserStruct? a, UserStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserStruct? a, UserStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserStruct"/>.</summary>
public class UserStructRequestCode : StructRequestCode
{
    public const int Login = 3;
    public const int UpdateActiveAttackDeck = 4;
    public const int SetNickname = 5;
    public const int TutorialSetNickname = 6;
}
