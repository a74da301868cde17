/*
 * Answers the players' calls to found, view, change, rename and leave an alliance. Each call finds
 * its alliance through AllianceBook, which refuses when there is none, and those that change
 * settings also demand the leader. Founding and changing share Apply for the settings, while names
 * are vetted apart. Joining and leaving go through AllianceBook too, so that the member list and
 * the player's own AllianceId change together.
 */
namespace Vardok.LocalServer;

/// <summary>Founding, looking at, changing and leaving an alliance.</summary>
internal static class AllianceHandlers
{
    [Handles(StructRequestCode.Get)]
    internal static AllianceStruct GetAlliance(Request request, AllianceStruct asked) =>
        request.GetAlliance(asked.AllianceId).Record(request);

    /// <summary>
    /// The alliance is named by the first entry of the list sent in; an empty list gives id 0,
    /// which is refused as no alliance.
    /// </summary>
    [Handles(StructRequestCode.Get)]
    internal static AllianceUserList GetMembers(Request request, AllianceUserList asked)
    {
        var alliance = request.GetAlliance(asked.ListData.FirstOrDefault()?.AllianceId ?? 0);
        return new() { ListData = alliance.MemberIds.ConvertAll(id => request.GetPlayer(id).AllianceUserRecord()) };
    }

    [Handles(AllianceRequestCode.Add)]
    internal static AllianceStruct Found(Request request, AllianceStruct asked)
    {
        var player = request.Player;
        Refusal.Unless(player.AllianceId == 0, StatusCode.NotLeaveOtherAlliance);
        Refusal.Unless(player.Level >= SharedConfig.MakeAllianceNeedUserLevel, StatusCode.NotReferenceLevel);
        var name = AllianceTexts.Vet(request.World, asked.Name, SharedConfig.MaxAllianceNameLength, mayBeEmpty: false);
        // Founded ids start above those kept for the seeded alliances: a next id of 7 becomes
        // 1007.
        var alliance = new Alliance
        {
            Id = Alliance.FirstFoundedId + request.Documents.NextId<Alliance>(),
            Name = name,
            LeaderId = player.UserId,
        };
        // The settings are checked before the gold is taken, and the alliance is stored only after
        // that, so a refusal leaves nothing behind.
        Apply(request, alliance, asked);
        player.Charge(new ResourceStruct { Gold = SharedConfig.MakeAllianceNeedGold });

        // The founder is leader already but not yet a member; Join adds him and withdraws his open
        // requests elsewhere.
        request.Join(request.Documents.Put(alliance.Id, alliance), player);
        // Left at 0, this would let a rival apply at the very next pulse.
        alliance.NextApplicantAt = request.Now + AllianceLife.FirstApplicantSeconds;
        return alliance.Record(request);
    }

    [Handles(AllianceRequestCode.Update)]
    internal static AllianceStruct Change(Request request, AllianceStruct asked)
    {
        var alliance = request.ManagedBy(request.Player, leaderOnly: true);
        // The id sent must be that of the alliance he leads, so a stale screen cannot change
        // another one.
        Refusal.Unless(asked.AllianceId == alliance.Id, StatusCode.NoAlliance);
        Apply(request, alliance, asked);
        return alliance.Record(request);
    }

    [Handles(AllianceRequestCode.Rename)]
    internal static AllianceStruct Rename(Request request, AllianceStruct asked)
    {
        var alliance = request.ManagedBy(request.Player, leaderOnly: true);
        Refusal.Unless(asked.AllianceId == alliance.Id, StatusCode.NoAlliance);
        alliance.Name = AllianceTexts.Vet(
            request.World,
            asked.Name,
            SharedConfig.MaxAllianceNameLength,
            mayBeEmpty: false
        );
        return alliance.Record(request);
    }

    /// <summary>A leader hands the lead over before leaving anyone behind.</summary>
    [Handles(AllianceRequestCode.Withdrawal)]
    internal static AllianceStruct Leave(Request request, AllianceStruct asked)
    {
        var player = request.Player;
        var alliance = request.GetAlliance(player.AllianceId);
        Refusal.Unless(asked.AllianceId == alliance.Id, StatusCode.NoAlliance);
        // A leader may go only as the last member, and Leave then closes the alliance.
        Refusal.Unless(
            alliance.LeaderId != player.UserId || alliance.MemberIds.Count == 1,
            StatusCode.NotWithdrawalLeader
        );

        request.Leave(alliance, player);
        // He is off the member list by now, so only those who stay are told; a closed alliance has
        // nobody left to tell.
        request.TellMembers(alliance, player.UserId, player.UserId);
        // Only the id goes back, as the alliance may no longer exist.
        return new AllianceStruct(asked.AllianceId);
    }

    /// <summary>
    /// Every check, the vetting of the description included, comes before the first assignment, so
    /// a refused change alters none of the settings.
    /// </summary>
    private static void Apply(Request request, Alliance alliance, AllianceStruct asked)
    {
        Refusal.Unless(
            Enum.IsDefined(asked.PlayStyleId) && asked.PlayStyleId != PlayStyle.NoSelect,
            StatusCode.NoPlayStyleId
        );
        // The "or" joins only the two approval types; the level and emblem tests hold for both.
        Refusal.Unless(
            asked.Approval is AllianceApprovalType.Auto or AllianceApprovalType.Manual
                && Enum.IsDefined(asked.LevelConditionsId)
                && asked.EmblemId is >= EmblemId.Emblem1 and <= EmblemId.Emblem64
        );
        alliance.Description = AllianceTexts.Vet(
            request.World,
            asked.Description,
            SharedConfig.MaxAllianceDescriptionLength,
            mayBeEmpty: true
        );
        (alliance.Emblem, alliance.PlayStyleId, alliance.Approval, alliance.LevelConditionsId) = (
            asked.EmblemId,
            asked.PlayStyleId,
            asked.Approval,
            asked.LevelConditionsId
        );
    }
}
