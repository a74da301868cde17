namespace Vardok.LocalServer;

/// <summary>One alliance as the server keeps it: its settings, who leads it, who belongs and who asks to, and its chat.</summary>
public sealed class Alliance
{
    /// <summary>The ids below are kept for the alliances that the world comes with.</summary>
    public const long FirstFoundedId = 1000;

    /// <summary>The chat keeps this many lines.</summary>
    public const int ChatLogLength = 50;

    public long Id { get; init; }
    public string Name { get; set; } = "";
    public string Description { get; set; } = "";
    public EmblemId Emblem { get; set; } = EmblemId.Emblem1;
    public PlayStyle PlayStyleId { get; set; } = PlayStyle.Full;
    public AllianceApprovalType Approval { get; set; } = AllianceApprovalType.Manual;
    public AllianceLevelConditions LevelConditionsId { get; set; } = AllianceLevelConditions.levelConditions1;
    public int MinMedal { get; set; }
    public int TotalStar { get; set; }
    public long LeaderId { get; set; }
    public long SubLeaderId1 { get; set; }
    public long SubLeaderId2 { get; set; }

    /// <summary>The leader and the sub-leaders too, in the order they joined.</summary>
    public List<long> MemberIds { get; init; } = [];
    public List<Application> Applicants { get; init; } = [];
    public List<ChatLine> Chat { get; init; } = [];

    /// <summary>When a rival next speaks up, or next asks to join.</summary>
    public long NextChatAt { get; set; }
    public long NextApplicantAt { get; set; }

    public int MaxMemberCount => SharedConfig.MaxAllianceMemberCount;

    public bool HasRoom => MemberIds.Count < MaxMemberCount;

    public bool IsManager(long userId) => userId != 0 && (userId == LeaderId || IsSubLeader(userId));

    public bool IsSubLeader(long userId) => userId != 0 && (userId == SubLeaderId1 || userId == SubLeaderId2);

    public IEnumerable<long> HumanIds => MemberIds.Where(id => !Player.IsRival(id));

    public bool HasApplied(long userId) => Applicants.Exists(application => application.UserId == userId);

    public void Say(ChatLine line)
    {
        Chat.Add(line);
        if (Chat.Count > ChatLogLength)
            Chat.RemoveRange(0, Chat.Count - ChatLogLength);
    }

    public void ClearSubLeader(long userId)
    {
        if (SubLeaderId1 == userId)
            SubLeaderId1 = 0;
        if (SubLeaderId2 == userId)
            SubLeaderId2 = 0;
    }

    public AllianceStruct Record(Transaction transaction)
    {
        var members = MemberIds.Select(transaction.GetPlayer).ToList();
        var totalMedal = members.Sum(member => member.Medal);
        var record = new AllianceStruct(Id, LeaderId)
        {
            SubLeaderUserId1 = SubLeaderId1,
            SubLeaderUserId2 = SubLeaderId2,
            Name = Name,
            Description = Description,
            MemberCount = MemberIds.Count,
            MaxMemberCount = MaxMemberCount,
            TotalMedal = totalMedal,
            TotalStar = TotalStar,
            AllianceRank = RankOf(TotalStar),
            EmblemId = Emblem,
            PlayStyleId = PlayStyleId,
            PlayStyleName = "",
            Approval = Approval,
            LevelConditionsId = LevelConditionsId,
            MedalConditionsId = AllianceMedalConditions.medalConditions1,
            AllianceRanking = Ranking(transaction, TotalStar),
            NameQenTextId = "",
            DescriptionQenTextId = "",
        };
        AllianceBattleHistory.Read(transaction.Documents, Id).Fill(record);
        return record;
    }

    /// <summary>Every 100 stars lift an alliance one rank.</summary>
    internal static AllianceRank RankOf(int stars) => (AllianceRank)Math.Clamp(1 + stars / 100, 1, 12);

    private long Ranking(Transaction transaction, int stars) =>
        1 + transaction.Alliances().Count(other => other.Id != Id && other.TotalStar > stars);

    /// <summary>A player's request to join, and when it was made.</summary>
    public sealed record Application(long UserId, long At);

    /// <summary>One line of the chat, as it was said.</summary>
    public sealed record ChatLine(long UserId, string Nickname, string Message, long Timestamp, StatusCode Status)
    {
        public ChatStruct Record() =>
            new(UserId)
            {
                Nickname = Nickname,
                Message = Message,
                SystemParameter = "",
                SystemMessageType = ChatSystemMessageType.PlainText,
                Timestamp = Timestamp,
                SendType = ChatTypeEnum.Group,
                StatusCode = Status,
            };
    }
}
