/*
 * Lays out one row of the time line: time, own player, arrow, enemy player, stars and destruction
 * rate. The texts get placeholder arguments here, and SetTimeSeriesLog replaces them for each log.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattleTimeSeriesLogObject
{
    public static MatchBattleTimeSeriesLogObject Build() =>
        Widget<MatchBattleTimeSeriesLogObject>(row =>
        {
            // Stored before the row is laid out, because the layout below reads this array; its
            // length caps how many stars can light.
            row.stars = [.. Enumerable.Range(0, 3).Select(_ => MatchBattleStars.Star(22))];
            var arrow = Mark(Symbols.Right, 26).Tinted(Theme.Sky);
            var enemyArrow = Mark(Symbols.Left, 26).Tinted(Theme.Alert).Named("EnemyArrow");
            // Only this arrow is kept in a field, since SetTimeSeriesLog switches it for each log.
            row.enemyArrow = enemyArrow.SceneObject;
            return ListRow(
                    row.battleTimeText = Caption().Muted().Width(150),
                    Side(out row.allyPlayerRankingText, out row.allyPlayerNameText, Theme.Sky),
                    Box(arrow.At(Anchor.Center), enemyArrow.At(Anchor.Center)).Size(30),
                    Side(out row.enemyPlayerRankingText, out row.enemyPlayerNameText, Theme.Alert),
                    Row([.. row.stars]).Gap(0),
                    row.destructionRateText = Number("AllianceBattle030").Args(0).Bold().RightAligned().Width(150)
                )
                .Pad(12, 6)
                .Gap(12)
                .Height(52)
                .Named(nameof(MatchBattleTimeSeriesLogObject));
        });

    /// <summary>
    /// Shared by both players so that their columns match and differ only in tint.
    /// </summary>
    private static RectTransform Side(out CustomText ranking, out CustomText name, Color tint) =>
        Row(
                ranking = Number("AllianceBattle206").Args(0).Bold().Tinted(tint),
                name = Label(TextId.Common073).Args("").PlayerText().Grow()
            )
            .Gap(6)
            .Grow();
}
