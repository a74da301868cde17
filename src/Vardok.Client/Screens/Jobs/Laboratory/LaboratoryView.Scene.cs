/*
 * Builds the laboratory's widgets and stores in fields those that the rest of LaboratoryView
 * updates. BuildScene passes the effects, the status well and the action buttons to
 * BuildWorkplace, together with the handler that opens the research list. The widgets for the
 * running and finished states are built up front but hidden, and SetResearchTime later chooses
 * which of them show.
 */
namespace Vardok.Client.View.Laboratory;

public sealed partial class LaboratoryView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<LaboratoryView>(view =>
        {
            var parts = view.BuildWorkplace(
                view.OpenResearchListView,
                view.BuildEffects(),
                view.BuildStatus(),
                view.BuildActions()
            );
            // The badge stays hidden until UpdateLaboratoryVardokList finds a tank marked as new.
            view.ResearchListButton.Holding(Badge().Hidden().As(out view.researchListNewImage));
            return parts;
        });

    private RectTransform BuildEffects()
    {
        var scanner = Surface(Plates.Glow)
            .Tinted(Theme.Sky)
            .Size(4, 150)
            .Holding(Solid(Color.White.WithAlpha(0.8f)).Fill());
        // One round takes 3.2 seconds, 1.6 from x -190 to 190 and 1.6 back. It ends where it
        // began, so the loop does not jump.
        scanner.Playing(
            new Clip()
                .Slide(
                    scanner.RectTransform,
                    Ease.InOutSine,
                    (0, new(-190, 0)),
                    (1.6f, new(190, 0)),
                    (3.2f, new(-190, 0))
                )
                .Loop()
        );
        var notice = Pill(Spinner(22), Label("LaboratoryLabel004").Bold()).Pad(16, 4).Gap(10).At(Anchor.Top, 0, 4);
        // SetResearchTime switches these two together while time is left. The finish card is kept
        // apart because it shows only once the time has run out.
        researchEffects = [scanner.Hidden().SceneObject, notice.Hidden().SceneObject];
        return Box(
            scanner,
            notice,
            Row(Icon("research", 72).Pulsing(1.12f), Headline("LaboratoryLabel005").FontSize(36))
                .On(Plates.MarkedCard)
                .Pad(24, 12)
                .Gap(Theme.Padding)
                .PopsIn()
                .Hidden()
                .As(out reserchFinishEffect)
        );
    }

    /// <summary>
    /// The label and the time get their texts from SetResearchTime, and the three amounts get their
    /// numbers and their style from UpdateCost.
    /// </summary>
    private RectTransform BuildStatus() =>
        StatusWell(
            Column(
                    researchText = Label().Muted(),
                    researchTimeText = UnitParts.PlainLabel().Bold().FontSize(Theme.TitleSize)
                )
                .Gap(0)
                .Grow(),
            Separator().Self(Align.Stretch),
            Column(
                    Caption(TextId.Button032),
                    Row(
                            Amount("gold", goldText = Number()),
                            Amount("oil", oilText = Number()),
                            Amount("metal", metalText = Number())
                        )
                        .Gap(12)
                )
                .Gap(4)
                .MinWidth(256)
        );

    /// <summary>
    /// The three buttons take turns in one column and start in the idle state, with only
    /// ResearchButton visible. From then on SetResearchTime keeps exactly one of them active.
    /// </summary>
    private RectTransform BuildActions() =>
        Column(
                ResearchButton = TextButton(Tone.Primary, "LaboratoryLabel006", OnResearch, "research").Large(),
                SkipButton = CostButton(
                        TextId.Button067,
                        Icon("rarestone", 28),
                        SkipStoneText = Number(),
                        OnSkipConfirm
                    )
                    .Height(68)
                    .Hidden(),
                completeButton = TextButton(Tone.Go, "LaboratoryLabel007", OnComplete, "check").Large().Hidden()
            )
            .Width(ActionWidth);
}
