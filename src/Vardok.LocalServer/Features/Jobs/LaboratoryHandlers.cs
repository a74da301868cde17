/*
 * Runs a research in a laboratory from its start to the tank it yields. Start stores a Research on
 * the building, and that object marks the laboratory as busy. Complete, once the time is up, and
 * Skip, for stones before that, both end in Collect, which draws the tank and clears the research.
 * ResearchTeam is built anew from the player and the laboratory wherever it is needed and supplies
 * cost, duration and the favour given to tanks in the draw.
 */
namespace Vardok.LocalServer;

/// <summary>Starting, hurrying and collecting a research, and its boost item.</summary>
internal static class LaboratoryHandlers
{
    /// <summary>
    /// The line-up, the start and the final draw all use this id, and Start refuses any other, so
    /// the tanks shown are those of the draw that is made.
    /// </summary>
    private const int ResearchDraw = 101;
    private const string RunningReport = "ResearchReport006";

    /// <summary>Answered for a building site too, which the deck screen asks about like any laboratory.</summary>
    [Handles(StructRequestCode.Get)]
    internal static LaboratoryStruct Get(Request request, LaboratoryStruct asked)
    {
        var laboratory = request.Player.Building(asked.UserBuildingId, BuildingTypeId.Laboratory);
        return Record(request.Player, laboratory);
    }

    [Handles(StructRequestCode.Get)]
    internal static BlueprintGachaVardokList GetLineUp(Request request, BlueprintGachaVardokList _) =>
        request.Player.LineUpRecord(request.World.TankDraws[ResearchDraw]);

    [Handles(LaboratoryStructRequestCode.Start)]
    internal static LaboratoryStruct Start(Request request, LaboratoryStruct asked)
    {
        var player = request.Player;
        var laboratory = player.Workplace(asked.UserBuildingId, BuildingTypeId.Laboratory);
        var team = new ResearchTeam(player, laboratory);
        Refusal.Unless(asked.GachaId == ResearchDraw, StatusCode.UnmatchBlueprintGachaId);
        // A laboratory holds one research at a time and needs at least one team member. Both are
        // checked before the charge, so a refused start costs nothing.
        Refusal.Unless(laboratory.Research is null && team.Members.Count > 0);

        player.Charge(team.Cost);
        // Whether the boost counts is settled here: one that runs out during the research still
        // applies, and one used after the start does not.
        laboratory.Research = new(
            team.Seconds,
            request.Now + team.Seconds,
            player.BoostEndOf(ItemId.BoostResearch) > 0
        );
        player.Tally(MissionDeed.Research);
        return Record(player, laboratory);
    }

    [Handles(LaboratoryCompleterStructRequestCode.Complete)]
    internal static LaboratoryCompleteStruct Complete(Request request, LaboratoryCompleteStruct asked)
    {
        var laboratory = request.Player.Workplace(asked.UserBuildingId, BuildingTypeId.Laboratory);
        // Comparing a missing research with the time gives false, so an idle laboratory is refused
        // as well as an unfinished one. The use of Research on the next line depends on that.
        Refusal.Unless(laboratory.Research?.CompleteAt <= request.Now);
        return Collect(request, laboratory, laboratory.Research!);
    }

    [Handles(LaboratorySkipStructRequestCode.Skip)]
    internal static LaboratorySkipStruct Skip(Request request, LaboratorySkipStruct asked)
    {
        var player = request.Player;
        var laboratory = player.Workplace(asked.UserBuildingId, BuildingTypeId.Laboratory);
        var research = laboratory.Research ?? throw new Refusal(Refusal.NotAllowed);
        var stones = StoneHelper.CalcNeedStone(research.CompleteAt - request.Now);
        // With no stones to pay there is nothing to hurry, and the refusal carries a record of its
        // own with an empty result.
        if (stones < 1)
            throw new Refusal(
                StatusCode.NoSkipLaboratory,
                new LaboratorySkipStruct(laboratory.Id) { CompleteResult = new() }
            );

        // Charged before Collect, so a charge that fails leaves the research running and no tank
        // drawn.
        player.ChargeStones(stones);
        return new(laboratory.Id) { UsedStone = stones, CompleteResult = Collect(request, laboratory, research) };
    }

    [Handles(ResearchBoostItemStructRequestCode.Use)]
    internal static ResearchBoostItemStruct Boost(Request request, ResearchBoostItemStruct _)
    {
        request.Player.UseBoost(ItemId.BoostResearch);
        return new(request.Player.UserId);
    }

    /// <summary>The tank goes with the result even when it is a duplicate whose record has not changed.</summary>
    private static LaboratoryCompleteStruct Collect(Request request, OwnedBuilding laboratory, Research research)
    {
        // The team is built from the laboratory as it is at collection, while the boost is the one
        // noted at the start.
        var player = request.Player;
        var team = new ResearchTeam(player, laboratory);
        var result = player.DrawTank(
            player.World.TankDraws[ResearchDraw],
            tank => team.Favour(tank, research.IsBoosted)
        );
        (result.UserBuildingId, result.StatusCode) = (laboratory.Id, StatusCode.Ok);
        if (research.IsBoosted)
            result.EffectType = BlueprintGachaEffectType.Ex;
        // Frees the laboratory for the next start and keeps this research from being collected
        // twice.
        laboratory.Research = null;
        player.ResearchesCompleted++;
        request.Send(player.Record(player.Tank(result.ResultUserVardokId)));
        return result;
    }

    /// <summary>
    /// During a research the needed time and the end come from the stored Research. Otherwise the
    /// team's own duration is shown as a forecast and the end is 0.
    /// </summary>
    private static LaboratoryStruct Record(Player player, OwnedBuilding laboratory)
    {
        var team = new ResearchTeam(player, laboratory);
        var slots = player.SlotRecords<LaboratorySlotStruct>(laboratory);
        // A slot whose officer is not among the team members is left without a blueprint
        // character.
        foreach (var slot in slots)
            slot.BlueprintCharacter = team.Members.Find(member => member.UserCharacterId == slot.UserCharacterId);
        return new(laboratory.Id)
        {
            GachaId = ResearchDraw,
            Slots = slots,
            Message = laboratory.Research is null ? team.Report : RunningReport,
            ResearchNeedTime = laboratory.Research?.Seconds ?? team.Seconds,
            CompleteAt = laboratory.Research?.CompleteAt ?? 0,
            BoostExpireDate = player.BoostEndOf(ItemId.BoostResearch),
            Cost = team.Cost,
            IsFirstTime = player.ResearchesCompleted == 0,
        };
    }
}
