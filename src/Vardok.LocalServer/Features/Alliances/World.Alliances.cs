/*
 * Loads the rivals' alliances and chat lines from content tables on first use and keeps them in
 * the properties' backing fields. Each alliance row is checked against the rivals and the game's
 * limits as it is read, so bad content shows up at that first use.
 */
namespace Vardok.LocalServer;

public sealed partial class World
{
    /// <summary>The alliances of the rivals.</summary>
    public IReadOnlyList<SeededAlliance> SeededAlliances => field ??= tables.Read("alliances", ReadAlliance);

    /// <summary>What rivals say in their alliance's chat.</summary>
    public IReadOnlyList<string> ChatLines => field ??= tables.Read("alliance-chat", row => row.Get<string>("Line"));

    private SeededAlliance ReadAlliance(TableRow row)
    {
        var alliance = row.Fill(new SeededAlliance());
        var rivals = Rivals.Select(rival => rival.Id).ToHashSet();
        long[] crew = [alliance.Leader, .. alliance.SubLeaders, .. alliance.Members];
        ContentFault.Unless(crew.All(rivals.Contains), "A member is not a rival.");
        ContentFault.Unless(alliance.SubLeaders.Length <= 2, "An alliance has at most two sub-leaders.");
        ContentFault.Unless(
            alliance.Id is > 0 and < Alliance.FirstFoundedId,
            $"The id must lie below {Alliance.FirstFoundedId}."
        );
        // The bound is the most stars a battle can give, times crew, times battles: 10 members and
        // 20 battles allow 200 times MaxBattleStar, and no battles allow none.
        ContentFault.Unless(
            alliance.TotalStar <= SharedConfig.MaxBattleStar * crew.Length * alliance.Battles,
            "An alliance has more stars than its battles can have won."
        );
        ContentFault.Unless(alliance.Streak <= alliance.Wins, "An alliance has won more battles in a row than in all.");
        return alliance;
    }
}
