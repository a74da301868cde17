/*
 * Fills the bar that compares the two alliances of a match battle. Set takes the map data, has one
 * AllianceSituation per side write its texts and gauges, and starts the loading of both emblems.
 * It also keeps the map data, from which OnOpenAllianceInformation later picks the alliance whose
 * view to open.
 */
namespace Vardok.Client.View;

/// <summary>How the battle term stands: both alliances' stars and attacks left, and the player's own attacks.</summary>
public sealed partial class MatchBattleSituation : CachedBehaviour
{
    private CustomText userAttackTimesText = null!;
    private AllianceSituation allySituation = new();
    private AllianceSituation enemySituation = new();
    private SceneObject allySelectObject = null!;
    private SceneObject enemySelectObject = null!;
    private MatchBattleMapStruct mapData = new();

    /// <summary>
    /// The flag only decides which of the two selection markers is lit; the figures of both sides
    /// are written either way.
    /// </summary>
    public void Set(MatchBattleMapStruct map, bool isAlly)
    {
        // Kept for OnOpenAllianceInformation, which gets only a side and needs the alliance ids
        // from here.
        mapData = map;
        SetAlliy(map);
        SetEnemy(map);
        StartRoutine(allySituation.Emblem.SetupAllianceImage(map.AllianceEmblemId));
        StartRoutine(enemySituation.Emblem.SetupAllianceImage(map.EnemyEmblemId));
        allySelectObject.SetActive(isAlly);
        enemySelectObject.SetActive(!isAlly);
        userAttackTimesText.SetTextParams(map.CanAttackCount);
    }

    public void OnOpenAllianceInformation(bool isAlly) =>
        ViewService.Instance.AddView(
            new OtherAllianceView.Context { AllianceId = isAlly ? mapData.AllianceId : mapData.EnemyAllianceId }
        );

    private void SetAlliy(MatchBattleMapStruct map) =>
        allySituation.Fill(map.AllianceName, map.AllianceObtainedStar, map.AllianceAttackCount, map);

    private void SetEnemy(MatchBattleMapStruct map) =>
        enemySituation.Fill(map.EnemyAllianceName, map.EnemyObtaindeStar, map.EnemyAttackCount, map);

    /// <summary>One alliance's part of the bar.</summary>
    private sealed class AllianceSituation
    {
        public AllianceEmblem emblem = null!;
        public CustomText allianceNameText = null!;
        public CustomText starValueText = null!;
        public CustomText attackTimesText = null!;
        public CustomText totalAttackTimesText = null!;
        public Gauge starGauge = null!;
        public Gauge attackTimesGauge = null!;

        public AllianceEmblem Emblem => emblem;

        /// <summary>
        /// The map supplies the totals that both sides share, while the name, stars and used
        /// attacks belong to one side.
        /// </summary>
        public void Fill(string name, int stars, int attacksUsed, MatchBattleMapStruct map)
        {
            // The log counts attacks used, but the bar shows those left: with 30 in total and 12
            // used, gauge and text both show 18.
            var attacksLeft = map.TotalAttackCount - attacksUsed;
            allianceNameText.SetTextParams(name);
            (starGauge.MaxValue, starGauge.Value) = (map.TotalStar, stars);
            starValueText.SetTextParams(stars);
            (attackTimesGauge.MaxValue, attackTimesGauge.Value) = (map.TotalAttackCount, attacksLeft);
            totalAttackTimesText.SetTextParams(map.TotalAttackCount);
            attackTimesText.SetTextParams(attacksLeft);
        }
    }
}
