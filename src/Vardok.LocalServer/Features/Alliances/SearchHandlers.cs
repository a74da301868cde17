/*
 * Filters the alliances by the criteria sent, ranks them by total stars and returns the top ones
 * along with the criteria. The client sends its choices as numbers counted from 1, which are
 * looked up in the two tables here, so the order and length of those tables must match the
 * client's choices. A criterion left unselected filters nothing out.
 */
namespace Vardok.LocalServer;

/// <summary>Finding alliances by name and by what they are like.</summary>
internal static class SearchHandlers
{
    /// <summary>The member counts that the choices of the search stand for.</summary>
    public static readonly int[] MemberCounts = [1, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50];

    /// <summary>The least total stars that the choices of the search stand for.</summary>
    public static readonly int[] TotalStars = [0, 10, 50, 100, 200, 300, 500, 750, 1000, 1500, 2000, 3000];

    [Handles(StructRequestCode.Get)]
    internal static AllianceSearchStruct Search(Request request, AllianceSearchStruct asked)
    {
        var player = request.Player;
        // Without a choice the bounds become 0 and int.MaxValue, which let an alliance of whatever
        // size through.
        var (fewest, most) = (CountOf(asked.MemberMin, 0), CountOf(asked.MemberMax, int.MaxValue));
        // Choice 3 reads index 2, so at least 50 stars. Choice 0 reads index -1, for which
        // ElementAtOrDefault gives 0, no lower bound.
        var leastStars = TotalStars.ElementAtOrDefault((int)asked.TotalStar - 1);
        var name = (asked.Name ?? "").Trim();
        // The query is lazy and runs when the answer's list is built. Equal stars are ordered by
        // id, so that the cut to the limit comes out the same each time.
        var found = request
            .Alliances()
            .Where(alliance =>
                (name == "" || alliance.Name.Contains(name, StringComparison.OrdinalIgnoreCase))
                && alliance.MemberIds.Count >= fewest
                && alliance.MemberIds.Count <= most
                && alliance.TotalStar >= leastStars
                && alliance.LevelConditionsId >= asked.LevelConditionsId
                && (asked.Approval == AllianceApprovalType.NoSelect || alliance.Approval == asked.Approval)
                && (asked.PlayStyleId == PlayStyle.NoSelect || alliance.PlayStyleId == asked.PlayStyleId)
                && (
                    asked.SearchTarget != AlliancesSearchTarget.EntryPossible
                    || (alliance.HasRoom && player.CanJoin(alliance))
                )
            )
            .OrderByDescending(alliance => alliance.TotalStar)
            .ThenBy(alliance => alliance.Id)
            .Take(SharedConfig.RecommendAlliancesCount);
        return new AllianceSearchStruct
        {
            UserId = player.UserId,
            Name = name,
            MemberMin = asked.MemberMin,
            MemberMax = asked.MemberMax,
            TotalStar = asked.TotalStar,
            LevelConditionsId = asked.LevelConditionsId,
            Approval = asked.Approval,
            PlayStyleId = asked.PlayStyleId,
            SearchTarget = asked.SearchTarget,
            Alliances = new AllianceList { ListData = [.. found.Select(alliance => alliance.Record(request))] },
        };
    }

    /// <summary>
    /// Choice 2 reads index 1 and gives 5. A choice outside the table reads as 0, which no entry
    /// holds, and so gives the fallback.
    /// </summary>
    private static int CountOf(AllianceSearchMemberCount choice, int otherwise) =>
        MemberCounts.ElementAtOrDefault((int)choice - 1) is > 0 and var count ? count : otherwise;
}
