/*
 * Builds one member's card: icons, name and level, a run of attack entries and a single defence
 * entry. Over the same area lies a hidden note for a rank that has no member. SetPlayerLog fills
 * the card, and SetEmpty exchanges it for the note.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattlePlayerObject
{
    public static MatchBattlePlayerObject Build(Color side) =>
        Widget<MatchBattlePlayerObject>(player =>
        {
            // The array length is the number of attack slots, and SetPlayerLog loops over that
            // length, so a change to the shared count needs no change there.
            player.battleLogObject =
            [
                .. Enumerable
                    .Range(0, SharedConfig.MatchBattleAttackCount)
                    .Select(_ =>
                        MatchBattlePlayerBattleLogObject.Build("attack", "AllianceBattle209", "AllianceBattle043")
                    ),
            ];
            // Handed out as memberRoot so that SetEmpty can hide the whole card with one call.
            var member = Row(
                    player.characterIcon = CharacterIcon.Build(44, withStars: false).Size(44),
                    player.vardokIcon = VardokIcon.Build(44).Size(44),
                    Column(
                            player.nameText = Label(TextId.Common073).Args("").Bold().PlayerText().Tinted(side),
                            player.playerLevelText = Caption("AllianceBattle211").Args(0).Muted()
                        )
                        .Gap(2)
                        .Width(92),
                    Row([.. player.battleLogObject]).Gap(4).Items(Align.Center),
                    player.defenseLogObject = MatchBattlePlayerBattleLogObject.Build(
                        "shield",
                        "AllianceBattle210",
                        "AllianceBattle027"
                    )
                )
                .Gap(6)
                .Items(Align.Center)
                .Fill(new Insets(8, 6))
                .As(out player.memberRoot);
            return Box(member, EmptyNote("AllianceBattle212").Fill().Hidden().As(out player.noMemberText))
                .On(Plates.Card)
                .Height(72)
                .Named(nameof(MatchBattlePlayerObject));
        });
}
