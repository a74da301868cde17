namespace Vardok.LocalServer;

/// <summary>The tanks and the officers.</summary>
public sealed partial class Player
{
    public List<OwnedTank> Tanks { get; } = [];
    public List<OwnedOfficer> Officers { get; } = [];
    public List<HeardVoice> HeardVoices { get; } = [];

    public int TankCapacity => Room().Tanks;

    public int HangarVacancy => Math.Max(0, TankCapacity - Tanks.Sum(tank => tank.Unit));

    public int OfficerCapacity => Room().Officers;

    /// <summary>The player's own tank of this id; any other id refuses the request.</summary>
    public OwnedTank Tank(long id) => Tanks.Find(tank => tank.Id == id) ?? throw new Refusal(Refusal.NotAllowed);

    /// <summary>The player's own officer of this id; any other id refuses the request.</summary>
    public OwnedOfficer Officer(long id) =>
        Officers.Find(officer => officer.Id == id) ?? throw new Refusal(Refusal.NotAllowed);

    public VardokStruct MasterOf(OwnedTank tank) => World.Tanks[tank.VardokId];

    public CharacterStruct MasterOf(OwnedOfficer officer) => World.Officers[officer.CharacterId].Master;

    /// <summary>Adds a tank without any check; rewards go through <see cref="GrantTank"/>.</summary>
    public OwnedTank AddTank(int vardokId, int units)
    {
        var paintId = World.DefaultPaint.PaintId;
        var tank = new OwnedTank
        {
            Id = NextId(),
            VardokId = vardokId,
            Unit = units,
            PaintId = paintId,
            OwnedPaintIds = { paintId },
        };
        Tanks.Add(tank);
        return tank;
    }

    /// <summary>Adds an officer without any check; rewards go through <see cref="GrantOfficer"/>.</summary>
    public OwnedOfficer AddOfficer(int characterId, int level = 1)
    {
        var officer = new OwnedOfficer
        {
            Id = NextId(),
            CharacterId = characterId,
            Exp = World.OfficerLevels[level - 1].NeedExp,
            SynthesisLevel = 1 + World.OfficerLevelCaps.Count(cap => cap < level),
        };
        Officers.Add(officer);
        return officer;
    }

    /// <summary>Experience beyond the officer's highest level is lost.</summary>
    public void Train(OwnedOfficer officer, int exp) =>
        officer.Exp = (int)Math.Min((long)officer.Exp + exp, MaxExpOf(officer));

    public bool IsAtExpCap(OwnedOfficer officer) => officer.Exp >= MaxExpOf(officer);

    /// <summary>Whether the officer leads a tank in an attack deck or works in a building.</summary>
    public bool IsOnDuty(OwnedOfficer officer) =>
        AttackDecks.Any(deck => deck.Any(slot => slot.OfficerId == officer.Id))
        || Seats.Any(seat => seat.OfficerId == officer.Id);

    /// <summary>A tank's record; its production cost and time are those of the beginners' campaign while that runs.</summary>
    public UserVardokStruct Record(OwnedTank tank)
    {
        var record = MasterOf(tank).As<UserVardokStruct>();
        (record.UserVardokId, record.UserId) = (tank.Id, UserId);
        (record.Unit, record.PaintId, record.IsNew) = (tank.Unit, tank.PaintId, tank.IsNew);
        record.UserVardokPaints = new()
        {
            ListData = [.. World.Paints.Values.Select(paint => PaintRecord(tank, paint))],
        };
        if (IsBeginner)
        {
            record.ProductCost = Math.Min(record.ProductCost, SharedConfig.BeginnerVardokProductCost);
            record.ProductNeedTime = Math.Min(record.ProductNeedTime, SharedConfig.BeginnerVardokProductNeedTime);
        }

        return record;
    }

    public UserCharacterStruct Record(OwnedOfficer officer)
    {
        var record = MasterOf(officer).As<UserCharacterStruct>();
        (record.UserCharacterId, record.UserId) = (officer.Id, UserId);
        (record.Exp, record.IsNew) = (officer.Exp, officer.IsNew);
        CharacterHelper.CalcNextLevel(officer.Exp, 0, World.OfficerLevels, ref record.Level, ref record.NextExp);
        CharacterHelper.CalcStatus(record, record.Level, World.OfficerGrowth);
        record.BaseExp = World.OfficerLevels[record.Level - 1].NeedExp;
        // The top level has no next one; its gauge still needs a span to stand on.
        if (record.NextExp <= record.BaseExp)
            record.NextExp = record.BaseExp + Math.Max(1, record.BaseExp - World.OfficerLevels.ListData[^2].NeedExp);
        record.MaxLevel = World.OfficerLevelCaps[officer.SynthesisLevel - 1];
        record.NowSynthesisLevelMaxExp = MaxExpOf(officer);
        record.SynthesisLevel = officer.SynthesisLevel;
        record.SynthesisCount = officer.SynthesisLevel - 1;
        record.SynthesisLevelUpNeedCount = officer.SynthesisLevel < World.OfficerLevelCaps.Count ? 1 : 0;
        record.ConditionHealth = officer.ConditionAt(Now);
        record.Skill = World.ActiveSkills[record.BaseSkillId].ElementAt(officer.SynthesisLevel - 1);
        return record;
    }

    public UserVardokList TankRecords() => new() { ListData = Tanks.ConvertAll(Record) };

    public UserCharacterList OfficerRecords() => new() { ListData = Officers.ConvertAll(Record) };

    public UserCharacterVoiceList VoiceRecords() =>
        new()
        {
            ListData = HeardVoices.ConvertAll(heard => new UserCharacterVoiceStruct(
                UserId,
                heard.CharacterId,
                heard.VoiceId
            )),
        };

    private int MaxExpOf(OwnedOfficer officer) =>
        World.OfficerLevels[World.OfficerLevelCaps[officer.SynthesisLevel - 1] - 1].NeedExp;

    private static UserVardokPaintStruct PaintRecord(OwnedTank tank, Paint paint)
    {
        var record = paint.Master.As<UserVardokPaintStruct>();
        record.UserVardokId = tank.Id;
        record.CostResource = paint.Cost;
        record.IsUnlock = tank.OwnedPaintIds.Contains(record.PaintId);
        record.IsNew = tank.NewPaintIds.Contains(record.PaintId);
        record.DisplayNumber = record.PaintId;
        return record;
    }
}
