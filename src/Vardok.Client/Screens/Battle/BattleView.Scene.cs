/*
 * Builds the battle screen in code: the director with the map and skills below it, the battle UI,
 * and the canvas with captions, clock, stars and buttons. BuildScene makes the connections between
 * them, and BuildHud lays out the canvas from the smaller Build methods. These assign the text,
 * icon and sprite fields that the rest of the class writes to, so they must have run before a map
 * is set up or a frame is drawn. BuildHud also sorts its parts into lists by kind of battle.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class BattleView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<BattleView>(view =>
        {
            // Only what lies below the director stands still during a pause.
            var director = BattleManager.Build().Holding(MapManager.Build(), SkillExecuter.Build());
            // Connects the director's end to BattleEndCoroutine; without it no result would
            // follow.
            director.OnBattleEnd.Bind(view.OnBattleEnd);
            // The support attack is built inside the battle UI, and Expose hands it out to the
            // field that StartWithSupport and OnBattleStart use.
            view.battleUI = BattleUI.Build().Expose(out view.supportAttack);
            // Two listeners for one signal: DeckFixed invokes it once, and both the UI and the
            // director learn of the deck.
            view.OnDeckSelected.Bind(view.battleUI.OnDeckSelected);
            view.OnDeckSelected.Bind(director.OnDeckSelected);
            return [director, view.battleUI, view.BuildHud()];
        });

    private Canvas BuildHud()
    {
        // Made ahead of the layout, because the lists below and the canvas both need the same
        // objects.
        var (stage, enemy, medals) = (BuildStageCaption(), BuildEnemyCaption(), BuildMedals());
        var endReplay = TileButton("skip", "BattleLabel002", ReplayEnd).BackKey().At(Anchor.BottomLeft, 16, 16);
        // Shares its corner and the back key with the button that ends a replay. They go into
        // different lists, realtimeEnableds and replayEnableds, so that they can be shown in turn.
        retireButton = TileButton("retreat", "BattleLabel003", OnWithdraw, Tone.Danger)
            .BackKey()
            .At(Anchor.BottomLeft, 16, 16);
        resourceGauge = ResourceGauge.Build(gauges => Column(gauges).Gap(4)).At(Anchor.TopRight, 16, 104);
        resourceGauge.SetVisibles(ResourceGauge.GaugeType.Resources | ResourceGauge.GaugeType.Gift);
        (resourceGauge.AutoStartCache, resourceGauge.Transform.LocalScale) = (false, new Vector3(0.9f));

        singleEnableds = [stage.SceneObject];
        multiEnableds = [enemy.SceneObject, medals.SceneObject];
        // The enemy caption serves both multi and match battles, but the medals belong to the
        // multi list alone.
        matchEnableds = [enemy.SceneObject];
        replayEnableds = [endReplay.SceneObject];
        // Takes the row inside the medals, while multiEnableds holds the column around it. The two
        // conditions thus act on different objects, and neither undoes the other.
        realtimeEnableds = [retireButton.SceneObject, resourceGauge.SceneObject, medals.Children[0].SceneObject];
        // Several fields are assigned inside this argument list, among them starGetRoot,
        // starEffectTemplate, battleStartAnimation and popupRoot. The effect template stays
        // hidden, as OnGetStarCoroutine clones it and activates the clone.
        return OwnCanvas(
            Column(Column(stage, enemy, Divider(), BuildLoot()).On(Plates.Glass).Pad(12, 8).Gap(6), medals)
                .Gap(4)
                .Width(232)
                .At(Anchor.TopLeft, 16, 16),
            BuildClock().At(Anchor.Top, 0, 16),
            BuildDestruction().At(Anchor.TopRight, 16, 16),
            resourceGauge,
            retireButton,
            endReplay,
            starGetRoot = Box(starEffectTemplate = StarEffect.Build().Hidden())
                .Size(560, 200)
                .At(Anchor.Center, 0, 120),
            BuildStartAnimation().As(out battleStartAnimation).Hidden(),
            popupRoot = Box().Fill()
        );
    }

    /// <summary>
    /// The arguments are placeholders until SetUpStage fills in area, number and name.
    /// </summary>
    private RectTransform BuildStageCaption() =>
        Column(
                Row(
                    areaText = Caption("BattleLabel004").Args(0).Bold().Tinted(Theme.Brass),
                    stageText = Caption("BattleLabel005").Args(0)
                ),
                mapNameText = Subheading(TextId.Common073).Args("")
            )
            .Gap(0);

    private RectTransform BuildEnemyCaption() =>
        Row(
            rankIcon = RankInsignia(),
            Column(
                    enemyNameText = Subheading(TextId.Common073).Args("").PlayerText(),
                    Row(
                        enemyLevelText = Caption(TextId.Common108).Args(0).Bold().Tinted(Theme.Brass),
                        enemyRankText = Caption(TextId.Common073).Args("")
                    )
                )
                .Gap(0)
                .Grow()
        );

    /// <summary>
    /// The four numbers are written by DispResult, first when the map is set up and again as the
    /// loot shrinks.
    /// </summary>
    private RectTransform BuildLoot() =>
        Column(
                Caption("BattleLabel006"),
                Columns(
                        2,
                        28,
                        Amount("gold", goldText = Number()),
                        Amount("oil", oilText = Number()),
                        Amount("metal", metalText = Number()),
                        Amount("gift", giftText = Number())
                    )
                    .Gap(2)
            )
            .Gap(2);

    /// <summary>
    /// The column around a single row looks needless, but BuildHud takes that row as Children[0];
    /// without the column it would get the icon instead.
    /// </summary>
    private RectTransform BuildMedals() =>
        Column(
            Row(
                    Icon("medal", 28),
                    Caption("BattleLabel007"),
                    winMedalText = Number("BattleLabel008").Tinted(Theme.Go),
                    Spacer(),
                    Caption("BattleLabel009"),
                    loseMedalText = Number().Tinted(Theme.Alert)
                )
                .On(Plates.Glass)
                .Pad(12, 4)
                .Gap(4)
        );

    /// <summary>
    /// OnFrame compares its text with timerText, so nothing else should write there.
    /// </summary>
    private RectTransform BuildClock() =>
        Column(timeDescText = Caption().Centered(), timerText = Heading().FontSize(36).Centered().Height(40))
            .On(Plates.Glass)
            .Pad(12, 6)
            .Gap(0)
            .Width(144);

    private RectTransform BuildDestruction()
    {
        (starEnable, starDisable) = (
            Bundled.Sprite(PathHelper.IconTexturePath("star")),
            Bundled.Sprite(PathHelper.IconTexturePath("star_empty"))
        );
        // One empty star for each value of StarEvalutionId. OnGetStarCoroutine goes through these
        // children by index and needs an Image on each of them, so nothing else may be put into
        // this row.
        starRoot = Row([.. Enum.GetValues<BattleManager.StarEvalutionId>().Select(_ => Icon("star_empty", 40))]).Gap(0);
        return Row(
                starRoot,
                Column(
                        Caption("BattleLabel010").RightAligned(),
                        destructionText = Number("BattleLabel011").FontSize(32).RightAligned().Height(40)
                    )
                    .Gap(0)
                    .Grow()
            )
            .On(Plates.Glass)
            .Pad(12, 6)
            .Width(248);
    }

    private static RectTransform BuildStartAnimation()
    {
        // Times on the clip below. The words slide in from 0.05 to 0.35, drift 32 units until
        // 1.15, and then move out while everything fades from 1 to 0, over by 1.4.
        const float Leaves = 1.15f,
            Ends = 1.4f;
        var band = Box(
                Solid(Theme.Ink.WithAlpha(0.8f)).Fill(),
                Solid(Theme.Brass).Height(3).Dock(Anchor.Top),
                Solid(Theme.Brass).Height(3).Dock(Anchor.Bottom)
            )
            .Size(Screen.Reference.X, 128);
        var words = Row(Stripes(), Headline("BattleLabel012").FontSize(68), Stripes()).Gap(24).At(Anchor.Center);
        // The group sits on the root, so a single alpha value fades the band and the words
        // together.
        var root = Box(band, words).At(Anchor.Center, 0, 8).Named("BattleStart").With(out CanvasGroup group);
        // The clip runs once the hidden root is activated by PlayBattleStart. PlayEndDestroy must
        // stay: that coroutine waits for the object to be gone, and would otherwise never start
        // the battle.
        root.Add<Animator>()
            .AddState(
                "BattleStart",
                new Clip()
                    .Stretch(band, Ease.OutCubic, (0, new Vector3(1, 0, 1)), (0.2f, Vector3.One))
                    .Slide(
                        words,
                        Ease.OutCubic,
                        (0.05f, new(-960, 0)),
                        (0.35f, new(-16, 0)),
                        (Leaves, new(16, 0)),
                        (Ends, new(480, 0))
                    )
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (Leaves, 1), (Ends, 0))
            )
            .With<PlayEndDestroy>();
        return root;

        static Image Stripes() => Mark(Symbols.Stripes, 56).Tinted(Theme.Brass);
    }
}
