/*
 * Fills one side of a rank row from the battles that concern its member. SetPlayerLog writes the
 * texts and entries first and then waits for the two icons, while SetEmpty does its work at once.
 * Both end by setting Initialize, which the row reads to tell whether the side is ready.
 */
namespace Vardok.Client.View;

/// <summary>One member in the member-by-member log: leader, attacks and the hardest hit on their base.</summary>
public sealed partial class MatchBattlePlayerObject : CachedBehaviour
{
    private CustomText nameText = null!;
    private CustomText playerLevelText = null!;
    private CharacterIcon characterIcon = null!;
    private VardokIcon vardokIcon = null!;
    private MatchBattlePlayerBattleLogObject[] battleLogObject = [];
    private MatchBattlePlayerBattleLogObject defenseLogObject = null!;
    private SceneObject memberRoot = null!;
    private SceneObject noMemberText = null!;

    /// <summary>
    /// Becomes true only after the last icon has been set up, or at once for an empty side.
    /// </summary>
    public bool Initialize { get; private set; }

    /// <summary>
    /// An iterator, so nothing happens until it is run as a routine.
    /// </summary>
    public IEnumerator SetPlayerLog(List<MatchIndividualBattleLogStruct> log, AllianceUserStruct user)
    {
        // Oldest attack first, so the slots read from left to right in the order fought.
        var attacks = log.Where(entry => entry.AttackUserId == user.UserId).OrderBy(entry => entry.BattleDate).ToList();
        // The hit with the highest destruction rate: of 40, 85 and 60 it takes 85. The sort is
        // stable, so on a tie the earlier log entry wins.
        var bestDefence = log.OrderByDescending(entry => entry.DestructionRate)
            .FirstOrDefault(entry => entry.DefenseUserId == user.UserId);
        // Runs over the slots, not the attacks: one attack in two slots fills the first and marks
        // the second as unused, and attacks beyond the slots are not shown.
        for (var i = 0; i < battleLogObject.Length; i++)
        {
            if (i < attacks.Count)
                battleLogObject[i].SetLogObject(attacks[i], isDefensed: false);
            else
                battleLogObject[i].ShowNotLog();
        }

        if (bestDefence is null)
            defenseLogObject.ShowNotLog();
        else
            defenseLogObject.SetLogObject(bestDefence, isDefensed: true);
        nameText.SetTextParams(user.Nickname);
        playerLevelText.SetTextParams(user.Level);
        // The icons load one after the other, by which time all texts are already in place.
        yield return characterIcon.Setup(user.LeaderCharacter);
        yield return vardokIcon.Setup(user.LeaderVardok);
        Initialize = true;
    }

    /// <summary>No member of this rank: the side stays empty and counts as ready.</summary>
    public void SetEmpty()
    {
        memberRoot.SetActive(false);
        noMemberText.SetActive(true);
        Initialize = true;
    }
}
