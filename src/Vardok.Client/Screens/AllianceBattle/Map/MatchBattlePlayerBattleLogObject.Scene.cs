/*
 * Builds one small battle entry with two faces in the same box: the battle's details, visible at
 * first, and a note for when there is none, hidden at first. SetLogObject fills the details, while
 * ShowNotLog swaps the faces.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattlePlayerBattleLogObject
{
    /// <param name="hintId">Names the entry's kind on its icon.</param>
    /// <param name="emptyId">What the entry says when there is no battle for it.</param>
    public static MatchBattlePlayerBattleLogObject Build(string icon, string hintId, string emptyId) =>
        Widget<MatchBattlePlayerBattleLogObject>(entry =>
        {
            // Created before the layout because the row below takes its children from this array.
            entry.stars = [.. Enumerable.Range(0, 3).Select(_ => MatchBattleStars.Star(14))];
            var content = Column(
                    Row(Icon(icon, 16).Hinted(hintId), Spacer(), Row([.. entry.stars]).Gap(0)),
                    entry.playerNameText = Caption("AllianceBattle029").Args(0, "").PlayerText(),
                    entry.rateText = Caption("AllianceBattle018").Args(0).Bold()
                )
                .Gap(0)
                .Fill(new Insets(6, 2))
                .As(out entry.battleInfomation);
            // The note fills the same box as the details, so the two must not be visible together.
            return Box(content, Caption(emptyId).Muted().Centered().Fill().Hidden().As(out entry.noAttack))
                .On(Plates.Well)
                .Size(100, 58)
                .Named(nameof(MatchBattlePlayerBattleLogObject));
        });
}
