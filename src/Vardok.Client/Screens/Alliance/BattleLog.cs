/*
 * Shows five figures of an alliance's battle record side by side under one heading. Build creates
 * the number texts and keeps them in fields, and SetBattleLogObj later writes an alliance's counts
 * into them, so Build has to come first.
 */
namespace Vardok.Client.View.Profile;

/// <summary>An alliance's record in alliance battles.</summary>
public sealed class BattleLog : CachedBehaviour
{
    private CustomText battleCount = null!;
    private CustomText victoryCount = null!;
    private CustomText loseCount = null!;
    private CustomText drowCount = null!;
    private CustomText winningStreakCount = null!;

    /// <summary>
    /// Each number is assigned to its field inside the argument to Figure, so the field is set
    /// before the number is placed under its caption.
    /// </summary>
    public static BattleLog Build() =>
        Widget<BattleLog>(log =>
            Section(
                    "Friend014",
                    Columns(
                        5,
                        56,
                        Figure("Friend015", log.battleCount = Number()),
                        Figure("Friend016", log.victoryCount = Number().Tinted(Theme.Go)),
                        Figure("Friend017", log.loseCount = Number().Tinted(Theme.Alert)),
                        Figure("Friend018", log.drowCount = Number()),
                        Figure("Friend019", log.winningStreakCount = Number().Tinted(Theme.Brass))
                    )
                )
                .Gap(6)
                .Named(nameof(BattleLog))
        );

    /// <summary>
    /// Can be called again for another alliance, as all five numbers are overwritten each time and
    /// none is added up here.
    /// </summary>
    public void SetBattleLogObj(AllianceStruct alliance)
    {
        battleCount.SetTextParams(alliance.MatchBattleCount);
        victoryCount.SetTextParams(alliance.MatchBattleWinCount);
        loseCount.SetTextParams(alliance.MatchBattleLoseCount);
        drowCount.SetTextParams(alliance.MatchBattleDrawCount);
        winningStreakCount.SetTextParams(alliance.ContinuingVictoryCount);
    }

    /// <summary>
    /// Stacks the caption over its number, both centred, so the five columns share one look.
    /// </summary>
    private static RectTransform Figure(string nameId, CustomText number) =>
        Column(Caption(nameId).Centered(), number.Bold().Centered()).Gap(2).Justify(Align.Center);
}
