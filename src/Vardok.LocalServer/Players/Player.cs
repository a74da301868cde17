namespace Vardok.LocalServer;

/// <summary>Everything the server knows of one player; each feature adds its own part in a file of its own.</summary>
/// <remarks>Auto-properties are stored. What time changes is never stored but worked out from timestamps, which are Unix seconds.</remarks>
public sealed partial class Player
{
    private const long IdsPerPlayer = 1_000_000;

    /// <summary>A rival looks in once in this while, each at a time of its own.</summary>
    private const long RivalRoundSeconds = 3 * 60 * 60;
    private const long RivalHourSpread = 2_203;

    public long UserId { get; init; }

    [Unlisted]
    public long PlatformId { get; set; }

    [Unlisted]
    public string SpId { get; set; } = "";

    [Unlisted]
    public string Nickname { get; set; } = "";

    /// <summary>Whether it is one of the players that the world comes with, whom nobody logs in as.</summary>
    public static bool IsRival(long userId) => userId < AccountFactory.FirstUserId;

    public long CreatedAt { get; set; }

    [Unlisted]
    public long LastLoginDate { get; set; }
    public long AllianceId { get; set; }

    [Unlisted]
    public int Medal { get; set; }

    [Unlisted]
    public long ShieldExpireDate { get; set; }

    /// <summary>Every battle the player fought to its finish, each once; a practice battle is no battle fought.</summary>
    [Unlisted]
    public int BattleCount { get; set; }

    /// <summary>Of those, the ones that were no raid: campaign stages, the first run's battle and attacks of the
    /// alliance battle.</summary>
    [Unlisted]
    public int OtherBattleCount { get; set; }

    [Unlisted]
    public int AttackWinCount { get; set; }

    [Unlisted]
    public int DefenseWinCount { get; set; }

    [Unlisted]
    public int MaxWinningStreakCount { get; set; }

    /// <summary>The best result on each campaign stage that has been won, by stage id.</summary>
    [Unlisted]
    public Dictionary<int, int> StageStars { get; } = [];

    [JsonInclude, Unlisted]
    private long IdsUsed { get; set; }

    [JsonIgnore]
    public Transaction Transaction { get; internal set; } = null!;

    public World World => Transaction.World;

    public long Now => Transaction.Now;

    public string PlayerId => $"{UserId:D9}";

    /// <summary>
    /// When the player was last about, as others are told: now for the one who asks, at a rival's own hours for a rival,
    /// who never logs in, and otherwise at the last login.
    /// </summary>
    public long SeenDate =>
        Transaction is Request { UserId: var asker } && asker == UserId ? Now
        : IsRival(UserId) ? Now - (Now + UserId * RivalHourSpread) % RivalRoundSeconds
        : LastLoginDate;

    public bool IsBeginner => Now < BeginnerUntil;

    public bool HasShield => ShieldExpireDate > Now;

    private long BeginnerUntil => CreatedAt + SharedConfig.BeginnerPeriodSecond;

    /// <summary>The raids the player made, won or lost: the battles fought of no other kind. A world whose players
    /// counted raids alone as battles keeps them so.</summary>
    public int RaidCount => BattleCount - OtherBattleCount;

    /// <summary>Counts a battle that the player fought to its finish.</summary>
    public void CountBattleFought(BattleKind kind)
    {
        BattleCount++;
        if (kind != BattleKind.Raid)
            OtherBattleCount++;
    }

    /// <summary>An id for something that this player owns, which nothing of any player shares.</summary>
    public long NextId() => UserId * IdsPerPlayer + ++IdsUsed;

    public UserStruct UserRecord()
    {
        var (position, rank) = Standing();
        var room = Room();
        return new UserStruct
        {
            UserId = UserId,
            PlayerId = PlayerId,
            PlatformId = PlatformId,
            SpId = SpId,
            Nickname = Nickname,
            Level = Level,
            Medal = Medal,
            Rank = rank,
            PlayerRank = position,
            VardokMax = room.Tanks,
            CharacterMax = room.Officers,
            EngineerMax = EngineerMax,
            FriendMax = Limits.FriendMax,
            AllianceId = AllianceId,
            AllianceEntryPossibleDate = AllianceEntryPossibleDate,
            Resource = Resource,
            ResourceMax = room.Resources,
            Gift = Gift,
            MilitaryCurrency = MilitaryCurrency,
            GiftMax = room.Gifts,
            FreeStone = Stone,
            Ring = Ring,
            Engineer = FreeEngineers,
            Exp = Exp,
            PrevNeedExp = Limits.NeedExp,
            NextNeedExp = World.PlayerLevel(Level + 1).NeedExp,
            ActiveAttackDeckIndex = ActiveAttackDeckIndex,
            AttackDeckMaxCost = Limits.AttackDeckMaxCost,
            DefenseDeckMaxCost = Limits.DefenseDeckMaxCost,
            ShieldExpireDate = HasShield ? ShieldExpireDate : 0,
            LastLoginDate = LastLoginDate,
            LeaderVardokId = Leader.TankId,
            LeaderCharacterId = Leader.OfficerId,
            BattleCount = BattleCount,
            AttackWinCount = AttackWinCount,
            DefenseWinCount = DefenseWinCount,
            MaxWinningStreakCount = MaxWinningStreakCount,
            Campaigns =
            [
                .. CampaignIds.Select(id => new CampaignStruct
                {
                    CampaignId = id,
                    StartDate = CreatedAt,
                    EndDate = BeginnerUntil,
                }),
            ],
        };
    }

    public List<CampaignId> CampaignIds =>
        IsBeginner ? [CampaignId.BeginnerCharacterExpBoost, CampaignId.BeginnerFactoryBoost] : [];

    /// <summary>The player as others see them.</summary>
    public OtherUserStruct OtherUserRecord()
    {
        var (position, rank) = Standing();
        return new OtherUserStruct(UserId)
        {
            PlayerId = PlayerId,
            NickName = Nickname,
            PlayerRank = position,
            UserLevel = Level,
            Medal = Medal,
            FriendMax = Limits.FriendMax,
            FriendCount = FriendIds.Count,
            Rank = rank,
            AllianceId = AllianceId,
            LeaderVardok = Record(Tank(Leader.TankId)),
            LeaderCharacter = Record(Officer(Leader.OfficerId)),
            LastLoginDate = SeenDate,
            BattleCount = BattleCount,
            AttackWinCount = AttackWinCount,
            DefenseWinCount = DefenseWinCount,
            MaxWinningStreakCount = MaxWinningStreakCount,
            AttackDeck = PublicDeckRecord(),
            CanReceiveFriendRequest = CanReceiveFriendRequest,
        };
    }

    /// <summary>In so small a world any position is a high one, so a rank also asks for the medals that it keeps at a reset.</summary>
    public (int Position, UserRank Rank) Standing()
    {
        var position =
            1
            + Transaction.Database.Find<int>(
                "SELECT count(*) FROM players WHERE medal > $1 AND id <> $2",
                Medal,
                UserId
            );
        var rank = UserHelper.GetUserRank(position);
        while (UserHelper.GetResetMedal(rank) > Math.Max(0, Medal))
            rank--;
        return (position, rank);
    }
}
