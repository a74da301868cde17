/*
 * Builds one battle's card, in which the battle's details and a note for its absence share the
 * same space. The details are title, stars, opponent, replay button, destruction rate and time.
 */
namespace Vardok.Client.View;

public sealed partial class MemberReplayObject
{
    public static MemberReplayObject Build(string name) =>
        Widget<MemberReplayObject>(row =>
        {
            row.stars = [.. Enumerable.Range(0, 3).Select(_ => MatchBattleStars.Star(20))];
            // The whole column is kept as attackRoot, so a single switch hides all the details.
            var content = Column(
                    Row(
                        row.attackTitleText = Caption().Bold().Tinted(Theme.Brass),
                        Spacer(),
                        Row([.. row.stars]).Gap(0)
                    ),
                    Row(
                        row.playerName = Label("AllianceBattle029").Args(0, "").PlayerText().Grow(),
                        row.replayButton = IconButton("replay", row.PlayReplay, Tone.Info).Size(48, 44).Named("Replay")
                    ),
                    Row(
                            row.rateText = Caption("AllianceBattle030").Args(0),
                            Amount(Icon("clock", 20), row.timeText = Caption("AllianceBattle031").Args(0, 0))
                        )
                        .Gap(Theme.Padding)
                )
                .Gap(2)
                .As(out row.attackRoot);
            // Both children fill the box, so only one may be visible at a time; Set and
            // ShowNotAttackText swap them. The fixed height keeps the card's size the same in
            // either case.
            return Box(
                    content.Fill(new Insets(10, 6)),
                    row.notAttackText = Caption("AllianceBattle043").Muted().Centered().Fill().Hidden()
                )
                .On(Plates.Well)
                .Height(92)
                .Named(name);
        });
}
