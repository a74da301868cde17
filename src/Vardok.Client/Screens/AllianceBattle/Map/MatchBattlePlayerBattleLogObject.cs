/*
 * Fills one entry from a battle log or turns it into its "no battle" note, using the controls
 * stored by Build.
 */
namespace Vardok.Client.View;

/// <summary>One battle of a member in the member-by-member log.</summary>
public sealed partial class MatchBattlePlayerBattleLogObject : CachedBehaviour
{
    private SceneObject battleInfomation = null!;
    private SceneObject noAttack = null!;
    private ImageToggle[] stars = [];
    private CustomText playerNameText = null!;
    private CustomText rateText = null!;

    /// <summary>
    /// Names the opponent, not the row's own member: for a defence that is the attacker, for an
    /// attack the defender. Stars and rate are the battle's own in both cases.
    /// </summary>
    public void SetLogObject(MatchIndividualBattleLogStruct battleLog, bool isDefensed)
    {
        playerNameText.SetTextParams(
            isDefensed ? battleLog.AttackUserRanking : battleLog.DefenseUserRanking,
            isDefensed ? battleLog.AttackUserNickname : battleLog.DefenseUserNickname
        );
        rateText.SetTextParams(battleLog.DestructionRate);
        MatchBattleStars.Light(stars, battleLog.Star);
    }

    public void ShowNotLog()
    {
        noAttack.SetActive(true);
        battleInfomation.SetActive(false);
    }
}
