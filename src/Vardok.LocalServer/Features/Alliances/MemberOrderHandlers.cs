/*
 * Runs a leader's order about one member through a single path. Give checks who orders and about
 * whom, notes who is to be told, lets the order's own callback change the alliance, then pushes
 * the news and answers with the same pair of ids. A callback may still refuse, so it must do its
 * checks before its first change.
 */
namespace Vardok.LocalServer;

/// <summary>The leader's orders about one member: expel, hand over the lead, appoint or demote a sub-leader.</summary>
internal static class MemberOrderHandlers
{
    [Handles(AllianceMemberOperationRequestCode.ForcingWithdrawal)]
    internal static AllianceMemberOperationStruct Expel(Request request, AllianceMemberOperationStruct order) =>
        Give(request, order, (alliance, member) => request.Leave(alliance, member));

    [Handles(AllianceMemberOperationRequestCode.ChangeLeader)]
    internal static AllianceMemberOperationStruct HandOver(Request request, AllianceMemberOperationStruct order) =>
        Give(
            request,
            order,
            (alliance, member) =>
            {
                // A new leader gives up any sub-leader seat first, or the same player would hold
                // both posts. The former leader is not given a seat in exchange.
                alliance.ClearSubLeader(member.UserId);
                alliance.LeaderId = member.UserId;
            }
        );

    [Handles(AllianceMemberOperationRequestCode.SetSubLeader)]
    internal static AllianceMemberOperationStruct Appoint(Request request, AllianceMemberOperationStruct order) =>
        Give(
            request,
            order,
            (alliance, member) =>
            {
                // Without this check a member in the first seat could take the second as well.
                Refusal.Unless(!alliance.IsSubLeader(member.UserId), StatusCode.AlreadyAllianceSubLeader);
                // An id of 0 marks a free seat, and the first free one is filled: with seats 7 and
                // 0, member 9 goes into the second; with 7 and 8 the order is refused.
                if (alliance.SubLeaderId1 == 0)
                    alliance.SubLeaderId1 = member.UserId;
                else if (alliance.SubLeaderId2 == 0)
                    alliance.SubLeaderId2 = member.UserId;
                else
                    throw new Refusal(StatusCode.MaxAllianceSubLeaderCount);
            }
        );

    [Handles(AllianceMemberOperationRequestCode.DemotionSubLeader)]
    internal static AllianceMemberOperationStruct Demote(Request request, AllianceMemberOperationStruct order) =>
        Give(
            request,
            order,
            (alliance, member) =>
            {
                Refusal.Unless(alliance.IsSubLeader(member.UserId), StatusCode.NoAllianceSubLeader);
                alliance.ClearSubLeader(member.UserId);
            }
        );

    /// <summary>Only the leader gives orders, and only about another member of the same alliance.</summary>
    private static AllianceMemberOperationStruct Give(
        Request request,
        AllianceMemberOperationStruct order,
        Action<Alliance, Player> carryOut
    )
    {
        var leader = request.Player;
        var alliance = request.ManagedBy(leader, leaderOnly: true);
        // Excluding the leader's own id keeps a leader from expelling or demoting themselves
        // through an order.
        Refusal.Unless(
            order.OtherUserId != leader.UserId && alliance.MemberIds.Contains(order.OtherUserId),
            StatusCode.NoAllianceUser
        );

        // The expelled member is told too, so that the window of a member who is no longer one reads the news.
        var members = alliance.HumanIds.ToList();
        // The order runs before the pushes, so one that is refused here is announced to nobody.
        carryOut(alliance, request.GetPlayer(order.OtherUserId));
        // The leader is left out because the returned record already brings them the outcome.
        foreach (var member in members.Where(member => member != leader.UserId))
            request.Push(member, new AllianceMemberOperationStruct(leader.UserId, order.OtherUserId));
        return new AllianceMemberOperationStruct(leader.UserId, order.OtherUserId);
    }
}
