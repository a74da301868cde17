namespace Vardok.LocalServer;

/// <summary>Winning tanks and officers, and what becomes of a duplicate.</summary>
public sealed partial class Player
{
    private const int SalePricePerTier = 50;

    /// <summary>The tanks that have come within reach of research and still carry their new mark.</summary>
    [Unlisted]
    public HashSet<int> NewResearchIds { get; } = [];

    public List<VardokStruct> TankCandidates(Draw draw) =>
        [
            .. World.Tanks.Values.Where(tank =>
                draw.WeightOf(tank.Tier) > 0 && (!draw.FollowsResearch || CanResearch(tank))
            ),
        ];

    public BlueprintGachaVardokList LineUpRecord(Draw draw)
    {
        var tanks = TankCandidates(draw).ConvertAll(tank => tank.As<BlueprintGachaVardokStruct>());
        tanks.ForEach(tank => tank.NewVardokFlag = NewResearchIds.Contains(tank.VardokId));
        return new() { GachaId = draw.GachaId, ListData = tanks };
    }

    public List<CharacterStruct> OfficerCandidates(Draw draw) =>
        [.. World.Officers.Values.Select(officer => officer.Master).Where(officer => draw.WeightOf(officer.Rare) > 0)];

    /// <summary>Draws and grants a tank; <paramref name="favour"/> multiplies a candidate's chance.</summary>
    public LaboratoryCompleteStruct DrawTank(Draw draw, Func<VardokStruct, double>? favour = null)
    {
        var result = GrantTank(draw.Pick(Transaction.Random, TankCandidates(draw), tank => tank.Tier, favour).VardokId);
        result.EffectType = (BlueprintGachaEffectType)draw.Effect;
        return result;
    }

    /// <summary>Draws and grants an officer; <paramref name="favour"/> multiplies a candidate's chance.</summary>
    public ScoutExecStruct DrawOfficer(Draw draw, Func<CharacterStruct, double>? favour = null)
    {
        var result = GrantOfficer(
            draw.Pick(Transaction.Random, OfficerCandidates(draw), officer => officer.Rare, favour).CharacterId
        );
        (result.GachaId, result.EffectType) = (draw.GachaId, (ScoutEffectType)draw.Effect);
        return result;
    }

    /// <summary>A new tank comes with as many of its first units as the hangar takes; a duplicate is sold.</summary>
    public LaboratoryCompleteStruct GrantTank(int vardokId)
    {
        var master = World.Tanks[vardokId];
        var result = new LaboratoryCompleteStruct
        {
            EffectType = BlueprintGachaEffectType.Normal,
            UnlockVardok = new VardokStruct(),
        };
        if (Tanks.Find(held => held.VardokId == vardokId) is { } tank)
        {
            result.SaleMilitaryCurrency = SalePricePerTier * master.Tier;
            MilitaryCurrency += result.SaleMilitaryCurrency;
        }
        else
        {
            if (World.NextInLine(master) is { } next && !CanResearch(next))
            {
                result.UnlockVardok = next;
                NewResearchIds.Add(next.VardokId);
            }

            tank = AddTank(vardokId, Math.Min(SharedConfig.InitVardokUnit, HangarVacancy));
            tank.IsNew = true;
        }

        result.ResultUserVardokId = tank.Id;
        return result;
    }

    /// <summary>A duplicate raises the synthesis level or, at the top, is paid out; a newcomer without a bed waits in the present box.</summary>
    public ScoutExecStruct GrantOfficer(int characterId)
    {
        var result = new ScoutExecStruct
        {
            EffectType = ScoutEffectType.Normal,
            CharacterText = World.Officers[characterId].Greeting,
            BeforeUserCharacter = new UserCharacterStruct(),
        };
        if (Officers.Find(held => held.CharacterId == characterId) is { } officer)
        {
            result.BeforeUserCharacter = Record(officer);
            result.IsSynthesisLevelUp = officer.SynthesisLevel < World.OfficerLevelCaps.Count;
            if (result.IsSynthesisLevelUp)
                officer.SynthesisLevel++;
            else
                MilitaryCurrency += result.MilitaryCurrency = MasterOf(officer).ActualPrice;
        }
        else if (Officers.Count < OfficerCapacity)
        {
            officer = AddOfficer(characterId);
            officer.IsNew = true;
        }
        else
        {
            officer = new OwnedOfficer
            {
                Id = NextId(),
                CharacterId = characterId,
                IsNew = true,
            };
            result.IsSendToPresentBox = true;
            KeepForLater(Items.Officer(characterId), 1);
        }

        var record = Record(officer);
        result.ResultUserCharacterId = result.IsSendToPresentBox ? 0 : officer.Id;
        result.ResultCharacter = record.As<ScoutExecCharacterStruct>();
        (result.SynthesisCount, result.NeedSynthesisCount) = (record.SynthesisCount, record.SynthesisLevelUpNeedCount);
        return result;
    }

    /// <summary>Each development line is researched from its first tank upwards; premium tanks are not researched.</summary>
    private bool CanResearch(VardokStruct tank) =>
        !tank.IsPremium
        && (
            tank.Rank == 1
            || Tanks
                .Select(MasterOf)
                .Any(held => held.RelationTypeId == tank.RelationTypeId && held.Rank >= tank.Rank - 1)
        );
}
