/*
 * Fills the panel in two steps: Set shows the stars from before the attack at once, and
 * SetAfterValue later moves the player's gauge to the new count. Both rely on finish, which Set
 * stores first.
 */
namespace Vardok.Client.View;

/// <summary>The stars of both alliances after an attack in a match battle.</summary>
public sealed partial class BattleResultAllianceInformation : CachedBehaviour
{
    private CustomText allianceNameText = null!;
    private CustomText enemyAllianceNameText = null!;
    private AllianceEmblem allyEmblem = null!;
    private AllianceEmblem enemyEmblem = null!;
    private CustomText beforeStarValueText = null!;
    private CustomText? afterStarValueText;
    private CustomText enemyStarValueText = null!;
    private Gauge starGauge = null!;

    /// <summary>Stays at the stars before the battle, so that the gain shows beside it.</summary>
    private Gauge? starLightGauge;

    private Gauge enemyStarGauge = null!;

    [NotCloned]
    private MatchBattleFinishStruct finish = null!;

    public IEnumerator Set(MatchBattleFinishStruct data)
    {
        // Stored before the first wait, since ShowStars takes the gauges' maximum from it and
        // SetAfterValue the final count.
        finish = data;
        allianceNameText.SetTextParams(data.Alliance.Name);
        enemyAllianceNameText.SetTextParams(data.EnemyAlliance.Name);
        beforeStarValueText.SetTextParams(data.AllianceStarBeforeBattle);
        enemyStarValueText.SetTextParams(data.EnemyObtaindeStar);
        yield return allyEmblem.SetupAllianceImage(data.Alliance.EmblemId);
        yield return enemyEmblem.SetupAllianceImage(data.EnemyAlliance.EmblemId);

        afterStarValueText?.SetTextParams(data.AllianceStarAfterBattle);
        ShowStars(starGauge, data.AllianceStarBeforeBattle);
        ShowStars(enemyStarGauge, data.EnemyObtaindeStar);
        if (starLightGauge is not null)
            ShowStars(starLightGauge, data.AllianceStarBeforeBattle);
    }

    /// <summary>
    /// Tuple parts are assigned from left to right, so PlayAnim is already on when the value
    /// changes.
    /// </summary>
    public void SetAfterValue() => (starGauge.PlayAnim, starGauge.Value) = (true, finish.AllianceStarAfterBattle);

    /// <summary>
    /// Animation goes off and the maximum is set before the value, so the gauge takes its starting
    /// point without moving: 10 of 30 stars fills a third.
    /// </summary>
    private void ShowStars(Gauge gauge, int stars) =>
        (gauge.PlayAnim, gauge.MaxValue, gauge.Value) = (false, finish.TotalStar, stars);
}
