/*
 * Builds the panel that sets the player's alliance against the enemy's, in a form with the gain in
 * stars or one without it. Without the gain, starLightGauge and afterStarValueText stay null, and
 * Set allows for that. In both forms the Count state calls SetAfterValue at 0.6, so Set must have
 * stored its data by then.
 */
namespace Vardok.Client.View;

public sealed partial class BattleResultAllianceInformation
{
    internal static BattleResultAllianceInformation Build(Action<bool> onOpenAlliance, bool showsGain) =>
        Widget<BattleResultAllianceInformation>(panel =>
        {
            // With the gain shown, the two gauges share one place: going from 10 to 13 stars, the
            // inner one stays at 10 while the brass one runs on to 13.
            panel.starGauge = Bar(showsGain ? Theme.Brass : Theme.Sky, 14);
            if (showsGain)
                panel.starGauge.Holding(panel.starLightGauge = Bar(Theme.Sky, 14).Tinted(Color.Clear).Fill());
            // Standing accepts null figures, so the form without the gain passes null for the
            // arrow and the second number.
            var ours = Standing(
                panel.allianceNameText = Name(),
                panel.starGauge,
                panel.beforeStarValueText = Number(),
                showsGain ? Mark(Symbols.Becomes, 14).Tinted(Theme.Muted) : null,
                panel.afterStarValueText = showsGain ? Number().Tinted(Theme.Brass) : null
            );
            var theirs = Standing(
                panel.enemyAllianceNameText = Name(),
                panel.enemyStarGauge = Bar(Theme.Alert, 14),
                panel.enemyStarValueText = Number()
            );
            // The callback receives true for the player's own alliance and false for the enemy's.
            var root = Row(
                    Emblem(out panel.allyEmblem, () => onOpenAlliance(true)),
                    ours,
                    Heading("BattleResultLabel016").Tinted(Theme.Brass),
                    theirs,
                    Emblem(out panel.enemyEmblem, () => onOpenAlliance(false))
                )
                .On(Plates.Panel)
                .Pad(Theme.Padding, 0)
                .Gap(Theme.Padding);

            // A tap skips only the first layer, which would pass over the event.
            root.Add<Animator>().AddState("Count", new Clip(1).Call(0.6f, panel.SetAfterValue), layer: 1);
            return root;
        });

    private static CustomText Name() => Label(TextId.Common073).Args("").Bold().PlayerText();

    private static RectTransform Standing(CustomText name, Gauge stars, params Component?[] figures) =>
        Column(Row([name.Grow(), Icon("star", 24), .. figures]).Gap(4), stars).Gap(4).Grow();

    private static CustomButton Emblem(out AllianceEmblem emblem, Action onOpen)
    {
        var picture = Picture().Size(52);
        emblem = AllianceEmblem.AddTo(picture);
        return Box(picture).Size(56).Tappable(onOpen).LeadsTo<OtherAllianceView>();
    }
}
