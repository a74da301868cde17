/*
 * Fills one rank row by passing each side its own logs and member. The sides load independently,
 * and IsInitialized joins their results.
 */
namespace Vardok.Client.View;

/// <summary>One rank of both alliances in the member-by-member log.</summary>
public sealed partial class MatchBattlePlayersLogRowObject : CachedBehaviour
{
    private CustomText rankingText = null!;
    private MatchBattlePlayerObject allyObject = null!;
    private MatchBattlePlayerObject enemyObject = null!;

    /// <summary>
    /// An empty enemy side counts as ready at once, so such a row waits for the ally alone.
    /// </summary>
    public bool IsInitialized => allyObject.Initialize && enemyObject.Initialize;

    public MatchBattlePlayerObject Ally => allyObject;

    public MatchBattlePlayerObject Enemy => enemyObject;

    /// <summary>
    /// The rank shown is the ally's. Without an enemy, enemyLog is not read.
    /// </summary>
    public void SetLog(
        List<MatchIndividualBattleLogStruct> allyLog,
        List<MatchIndividualBattleLogStruct> enemyLog,
        AllianceUserStruct ally,
        AllianceUserStruct? enemy
    )
    {
        rankingText.SetTextParams(ally.Ranking);
        StartRoutine(allyObject.SetPlayerLog(allyLog, ally));
        if (enemy is null)
            enemyObject.SetEmpty();
        else
            StartRoutine(enemyObject.SetPlayerLog(enemyLog, enemy));
    }
}
