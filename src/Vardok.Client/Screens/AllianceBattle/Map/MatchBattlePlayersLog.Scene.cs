/*
 * Builds the panel: a header with both alliances' emblems and names, a scrolling list and one
 * hidden row that serves as a template. CreatePlayerBattleLog clones that row into the list's
 * content for each rank, so the template must be built and stored before the panel is used.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattlePlayersLog
{
    public static MatchBattlePlayersLog Build() =>
        Widget<MatchBattlePlayersLog>(panel =>
        {
            var list = ScrollList(null);
            panel.playerBattleLogGroup = list.Content;
            panel.playerBattleLogObject = MatchBattlePlayersLogRowObject.Build();
            // Hidden because it carries only placeholder texts; each clone is switched on after it
            // is made.
            panel.playerBattleLogObject.SetActive(false);
            var header = Row(
                    Emblem(out panel.allyAllianceIcon),
                    panel.allyAllianceName = Subheading(TextId.Common073)
                        .Args("")
                        .PlayerText()
                        .Tinted(Theme.Sky)
                        .Grow(),
                    Heading("AllianceBattle207").Tinted(Theme.Brass),
                    panel.enemyAllianceName = Subheading(TextId.Common073)
                        .Args("")
                        .PlayerText()
                        .Tinted(Theme.Alert)
                        .RightAligned()
                        .Grow(),
                    Emblem(out panel.enemyAllianceIcon)
                )
                .Pad(56, 0)
                .Gap(Theme.Padding)
                .Height(56);
            return Column(header, list.Grow(), panel.playerBattleLogObject).Gap(8).Named(nameof(MatchBattlePlayersLog));
        });

    /// <summary>
    /// Gives back the picture for the layout and hands out the emblem component added to it, which
    /// later loads the image.
    /// </summary>
    private static Image Emblem(out AllianceEmblem emblem)
    {
        var picture = Picture().Size(48);
        emblem = AllianceEmblem.AddTo(picture);
        return picture;
    }
}
