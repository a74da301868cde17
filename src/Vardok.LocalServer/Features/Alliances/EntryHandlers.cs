/*
 * Carries a request to join an alliance from asking to its end, whether withdrawn, turned down or
 * granted. A pending application is held on two sides, in the player's AppliedAllianceIds and in
 * the alliance's Applicants, and both must change together. The player's side starts from the
 * alliance id in the request, while the leaders' side starts from the alliance that the caller
 * manages and uses the request just to name the applicant. Checks run before anything is changed,
 * so a refusal leaves the application as it was.
 */
namespace Vardok.LocalServer;

/// <summary>Asking to join an alliance, withdrawing the request, and the leaders' answers to it.</summary>
internal static class EntryHandlers
{
    /// <summary>
    /// An id whose alliance can no longer be found yields null, which OfType drops, so the list can
    /// be shorter than the player's applications.
    /// </summary>
    [Handles(AllianceListRequestCode.GetEntry)]
    internal static AllianceList GetApplied(Request request, AllianceList _) =>
        new()
        {
            ListData =
            [
                .. request
                    .Player.AppliedAllianceIds.Select(request.FindAlliance)
                    .OfType<Alliance>()
                    .Select(alliance => alliance.Record(request)),
            ],
        };

    [Handles(OtherUserListRequestCode.GetAllianceEntryUsers)]
    internal static OtherUserList GetApplicants(Request request, OtherUserList asked)
    {
        var alliance = request.ManagedBy(request.Player);
        // The alliance asked about is read from the first record of the list. An empty list gives
        // null, which equals no id, and so is refused like a wrong alliance.
        Refusal.Unless(asked.ListData.FirstOrDefault()?.AllianceId == alliance.Id, StatusCode.NoAlliance);
        return new()
        {
            ListData = alliance.Applicants.ConvertAll(application =>
                request.GetPlayer(application.UserId).OtherUserRecord()
            ),
        };
    }

    /// <summary>An alliance open to all takes the player in at once.</summary>
    [Handles(StructRequestCode.Set)]
    internal static AllianceEntryStruct Apply(Request request, AllianceEntryStruct asked)
    {
        var player = request.Player;
        var alliance = request.GetAlliance(asked.AllianceId);
        // The first check that fails decides the status the client gets, so the order of these
        // checks matters.
        Refusal.Unless(player.AllianceId == 0, StatusCode.NotLeaveOtherAlliance);
        Refusal.Unless(
            AllianceRules.WaitAfterLeavingIsOver(player.AllianceEntryPossibleDate, request.Now),
            StatusCode.NotEntryAlliance
        );
        Refusal.Unless(player.HasStandingCommunication, StatusCode.NotBuildingCommunication);
        // CanJoin tests membership and the wait as well, but those have been refused above with
        // statuses of their own, which leaves the level for this one.
        Refusal.Unless(player.CanJoin(alliance), StatusCode.NotAllianceEntryNeedLevel);
        Refusal.Unless(!alliance.HasApplied(player.UserId), StatusCode.AlredyAllianceEntry);
        // The limit counts applications already pending: a player one short of it may still ask,
        // and one who has reached it may not.
        Refusal.Unless(
            player.AppliedAllianceIds.Count < SharedConfig.MaxAllianceEntryCount,
            StatusCode.MaxAllianceEntryCount
        );
        Refusal.Unless(alliance.HasRoom, StatusCode.MaxAllianceMemberCount);

        if (alliance.Approval == AllianceApprovalType.Auto)
        {
            request.Join(alliance, player);
            request.TellMembers(alliance, player.UserId, player.UserId);
        }
        else
        {
            AllianceLife.Ask(request, alliance, player);
        }

        return Record(alliance.Id, player.UserId);
    }

    [Handles(AllianceEntryRequestCode.Cancel)]
    internal static AllianceEntryStruct Cancel(Request request, AllianceEntryStruct asked)
    {
        var player = request.Player;
        // Remove both tests for the application and withdraws it. It comes before the alliance is
        // looked up, so an application to an alliance that is gone can still be withdrawn.
        Refusal.Unless(player.AppliedAllianceIds.Remove(asked.AllianceId), StatusCode.NoAllianceEntryDelete);
        var alliance = request.FindAlliance(asked.AllianceId);
        alliance?.Applicants.RemoveAll(application => application.UserId == player.UserId);
        if (alliance is not null)
            request.TellMembers(alliance, player.UserId, player.UserId);
        return Record(asked.AllianceId, player.UserId);
    }

    [Handles(AllianceEntryRequestCode.Reject)]
    internal static AllianceEntryStruct Reject(Request request, AllianceEntryStruct asked)
    {
        var (alliance, applicant) = Decide(request, asked);
        Turn(request, alliance, applicant);
        return Record(alliance.Id, applicant.UserId);
    }

    [Handles(AllianceEntryRequestCode.Approval)]
    internal static AllianceEntryStruct Approve(Request request, AllianceEntryStruct asked)
    {
        var (alliance, applicant) = Decide(request, asked);
        // Room is checked again here because the alliance may have filled up since the player
        // applied.
        Refusal.Unless(alliance.HasRoom, StatusCode.MaxAllianceMemberCount);

        // One who has joined another alliance meanwhile is no longer there to take in.
        Refusal.Unless(applicant.AllianceId == 0, StatusCode.NoEntryAllianceUser);
        request.Join(alliance, applicant);
        request.TellMembers(alliance, request.Player.UserId, applicant.UserId);
        return Record(alliance.Id, applicant.UserId);
    }

    /// <summary>Turns an applicant down; the leaders' windows are told.</summary>
    public static void Turn(Transaction transaction, Alliance alliance, Player applicant)
    {
        alliance.Applicants.RemoveAll(application => application.UserId == applicant.UserId);
        applicant.AppliedAllianceIds.Remove(alliance.Id);
        transaction.TellMembers(alliance, applicant.UserId, applicant.UserId);
    }

    /// <summary>
    /// Shared by both answers: the alliance is the one the caller manages, not the one the request
    /// names, and the applicant must have applied to that very alliance.
    /// </summary>
    private static (Alliance Alliance, Player Applicant) Decide(Request request, AllianceEntryStruct asked)
    {
        var alliance = request.ManagedBy(request.Player);
        Refusal.Unless(alliance.HasApplied(asked.OtherUserId), StatusCode.NoEntryAllianceUser);
        return (alliance, request.GetPlayer(asked.OtherUserId));
    }

    private static AllianceEntryStruct Record(long allianceId, long userId) => new(allianceId) { UserId = userId };
}
