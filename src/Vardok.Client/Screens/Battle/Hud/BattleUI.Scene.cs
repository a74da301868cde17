/*
 * Lays out the battle's controls in code: a surface for gestures, the world canvas, then a canvas
 * with the speed and zoom buttons, the deck and the skill warning. Building also fills the fields
 * that the running battle reads, such as the card templates, deckRoot, deckToggle and the two
 * animators, so Build has to finish before OnDeckSelected or OnBattleStart is called. The
 * animators are only given their states here: OnBattleStart triggers the reveal, and PlayAlart
 * plays the warning.
 */
namespace Vardok.Client;

public sealed partial class BattleUI
{
    /// <summary>
    /// The minus button adds this to the zoom distance and the plus button takes it away, since a
    /// greater distance zooms out.
    /// </summary>
    private const float ZoomStep = 0.25f;

    /// <summary>Everything between the map and the battle screen's own figures, the world canvas included.</summary>
    public static BattleUI Build() =>
        Widget<BattleUI>(ui =>
                Box(
                        ui.BuildSurface(),
                        WorldCanvas.Build().Transform,
                        OwnCanvas(ui.BuildStartReveal(), ui.BuildDeck(), SupportAttack.Build(), ui.BuildSkillAlart())
                    )
                    .Fill()
                    .Named(nameof(BattleUI))
            )
            .Set(BattleSupporter.AddTo);

    private UIGesture BuildSurface() =>
        Box()
            .Named("Surface")
            .Add<UIGesture>(gesture =>
            {
                gesture.EventTap.Bind(OnTap);
                gesture.EventMoveBegin.Bind(OnMoveBegin);
                gesture.EventMove.Bind(OnMoving);
                gesture.EventMoveEnd.Bind(OnMoveEnd);
                gesture.EventScale.Bind(OnScalingMap);
            });

    /// <summary>
    /// The two templates stay out of the row and are cloned by CreateCard for each slot. The
    /// supporter's card stands beside the row and is used itself, hidden until CreateCard activates
    /// it.
    /// </summary>
    private RectTransform BuildDeck()
    {
        slotTemplate = UnitIcon.BuildWithCommands();
        emptySlotTemplate = UnitIcon.BuildEmpty().SceneObject;
        SupporterUnit = UnitIcon
            .BuildWithCommands()
            .Holding(Tag("BattleHudLabel007", Theme.Sky).At(Anchor.Top, 0, -14))
            .Named("SupporterUnit")
            .Hidden();
        deckRoot = Row().Gap(10).Named("Deck");
        // CreateCard puts both toggles of every card in the row into this one group, so arming one
        // command releases the one before.
        deckToggle = deckRoot.Exclusive();
        return Row(deckRoot, SupporterUnit).Gap(28).At(Anchor.Bottom, 0, 16);
    }

    /// <summary>The shade behind the cards and the buttons for speed and zoom, which come in with the battle.</summary>
    private RectTransform BuildStartReveal()
    {
        var speed = FaceButton(
                Tone.Hud,
                OnClickPlaySpeed,
                Icon("fast_forward", 28),
                replayText = Subheading("BattleHudLabel001").Args(1f)
            )
            .Pad(8, 0, 8, Tone.LipHeight)
            .Gap(4)
            .Width(96)
            .Named("PlaySpeed");
        // Any state but Pressed counts as a release, so OnUpPlaySpeed may run without a press
        // before it, which only sets index 0 again. Unless PlatformHelper.IsSP holds, both calls
        // return at once in HoldPlaySpeed.
        speed.OnStateChanged.Bind(state =>
        {
            if (state == ControlState.Pressed)
                OnDownPlaySpeed();
            else if (BattleManager.Valid)
                OnUpPlaySpeed();
        });

        // The contents sit in a hidden box of their own, inside the root that carries the
        // animator, so the root can stay active and take the trigger while nothing is seen.
        var shown = Box(
                Surface(Plates.Scrim).Height(150).Dock(Anchor.Bottom),
                Column(
                        Row(
                            IconButton(Symbols.Minus, () => AddZoom(ZoomStep), Tone.Hud).Named("ZoomOut"),
                            IconButton(Symbols.Plus, () => AddZoom(-ZoomStep), Tone.Hud).Named("ZoomIn")
                        ),
                        // On a phone the button speeds up only while it is held, which a click alone would not tell.
                        Caption("BattleHudLabel015")
                            .Args(battleSpeedDefine[1])
                            .Tinted(Theme.Paper)
                            .Outlined()
                            .Named("PlaySpeedHint")
                            .With(
                                (PlatformActivator activator) =>
                                    activator.Actives = [PlatformType.Android, PlatformType.Ios]
                            ),
                        speed
                    )
                    .At(Anchor.BottomRight, 16, 16)
            )
            .Fill()
            .With(out CanvasGroup group)
            .Hidden();
        var root = Box(shown).Fill().With(out startAnimator);
        // Waiting has no clip and lasts until the Gradation trigger is set; the clip then
        // activates the box at 0 s and raises its alpha to 1 within 0.4 s.
        startAnimator.AddState("Waiting").On("Gradation", "Gradation");
        startAnimator.AddState(
            "Gradation",
            new Clip()
                .Show(shown.SceneObject, (0, true))
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.4f, 1))
        );
        return root;
    }

    private RectTransform BuildSkillAlart()
    {
        var band = Pill(Icon("warning", 28), alartText = Label("BattleHudLabel008").Bold())
            .Pad(20, 8)
            .At(Anchor.Top, 0, 170)
            .With(out CanvasGroup group)
            .With(out skillAlart)
            .Hidden();
        skillAlart.UseUnscaledTime = true;
        // The band is opaque from 0.1 s to 1.4 s and gone by 1.7 s. The clip ends at alpha 0
        // without deactivating the band, so PlayAlart has to restart the state from its beginning.
        skillAlart.AddState(
            SkillAlartState,
            new Clip()
                .Call(0, () => SoundService.Instance.PlaySe(SeId.Se025))
                .Scale(band, Ease.OutBack, (0, 0.8f), (0.2f, 1))
                .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.1f, 1), (1.4f, 1), (1.7f, 0))
        );
        return band;
    }
}
