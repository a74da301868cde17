/*
 * Writes one battle log into a row whose sides are fixed: the player's alliance on the left, the
 * other on the right, whoever attacked. SetTimeSeriesLog finds out which side attacked and sorts
 * the names and ranks to match.
 */
namespace Vardok.Client.View;

/// <summary>One attack in the match battle's time line, the player's alliance on the left.</summary>
public sealed partial class MatchBattleTimeSeriesLogObject : CachedBehaviour
{
    private CustomText battleTimeText = null!;
    private CustomText allyPlayerRankingText = null!;
    private CustomText allyPlayerNameText = null!;
    private CustomText enemyPlayerRankingText = null!;
    private CustomText enemyPlayerNameText = null!;
    private CustomText destructionRateText = null!;
    private ImageToggle[] stars = [];
    private SceneObject enemyArrow = null!;

    public void SetTimeSeriesLog(MatchIndividualBattleLogStruct log)
    {
        // The log knows only attacker and defender, so the attacker's alliance is compared with
        // that of the cached user.
        var byAlly = log.AttackAllianceId == UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        // When an enemy ranked 4 attacks an ally ranked 2, the left side takes the defender's 2,
        // the right side the attacker's 4, and the enemy arrow is shown.
        var (allyRanking, allyName, enemyRanking, enemyName) = byAlly
            ? (log.AttackUserRanking, log.AttackUserNickname, log.DefenseUserRanking, log.DefenseUserNickname)
            : (log.DefenseUserRanking, log.DefenseUserNickname, log.AttackUserRanking, log.AttackUserNickname);
        allyPlayerRankingText.SetTextParams(allyRanking);
        allyPlayerNameText.SetTextParams(allyName);
        enemyPlayerRankingText.SetTextParams(enemyRanking);
        enemyPlayerNameText.SetTextParams(enemyName);
        enemyArrow.SetActive(!byAlly);
        battleTimeText.Text = TimeHelper.GetTimeSeriesLogDateTime(log.BattleDate);
        destructionRateText.SetTextParams(log.DestructionRate);
        MatchBattleStars.Light(stars, log.Star);
    }
}
