/*
 * Fills a history row from one battle record, writing into the texts, emblems and result plates
 * that Build has stored, so the row must be built before SetLog is called, and a further call
 * overwrites the earlier values.
 */
namespace Vardok.Client.View;

/// <summary>One past match battle: both alliances' stars and destruction, and how it ended.</summary>
public sealed partial class HistoryLogObject : CachedBehaviour
{
    private CustomText battleTimeText = null!;
    private CustomText allyNameText = null!;
    private CustomText allyDestructionRateText = null!;
    private CustomText allyStarValueText = null!;
    private CustomText enemyNameText = null!;
    private CustomText enemyDestructionRateText = null!;
    private CustomText enemyStarValueText = null!;
    private CustomText battleMemberValueText = null!;

    /// <summary>By <see cref="MatchBattleResultType"/>.</summary>
    private SceneObject[] battleResultImages = [];
    private AllianceEmblem allyEmblem = null!;
    private AllianceEmblem enemyEmblem = null!;

    /// <summary>The destruction rates come in hundredths of a percent.</summary>
    public void SetLog(MatchBattleLogStruct battleLog)
    {
        battleTimeText.Text = TimeHelper.AllianceElapsedTimeFromPassTime(battleLog.MatchBattleDate);
        // Visits each result type and switches its plate on or off, so a reused row loses its
        // former result. The array needs an entry for every value of the enum.
        foreach (var result in Enum.GetValues<MatchBattleResultType>())
            battleResultImages[(int)result].SetActive(result == battleLog.Result);
        // The emblem is set up in a routine of its own, so the texts below do not wait for it.
        StartRoutine(allyEmblem.SetupAllianceImage(battleLog.AllianceStruct.EmblemId));
        allyNameText.SetTextParams(battleLog.AllianceStruct.Name);
        // Dividing by a double keeps the fraction: 4550 becomes 45.5.
        allyDestructionRateText.SetTextParams(battleLog.DestructionRate / 100d);
        allyStarValueText.SetTextParams(battleLog.Star);
        StartRoutine(enemyEmblem.SetupAllianceImage(battleLog.EnemyAllianceStruct.EmblemId));
        enemyNameText.SetTextParams(battleLog.EnemyAllianceStruct.Name);
        enemyDestructionRateText.SetTextParams(battleLog.EnemyDestructionRate / 100d);
        enemyStarValueText.SetTextParams(battleLog.EnemyStar);
        battleMemberValueText.SetTextParams(battleLog.UserCount);
    }
}
