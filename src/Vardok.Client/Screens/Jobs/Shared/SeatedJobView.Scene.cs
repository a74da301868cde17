/*
 * Builds the parts of a screen with seats and, while doing so, fills the fields that the rest of
 * the class works with. BuildWorkplace is the way in: it makes the seats and the unlock effect,
 * then has the helpers add the boost timer, the report, the menu and the list of officers. It has
 * to run before SetupCommon, which attaches handlers to the seats and fills the list. What a job
 * shows differently comes from Job.
 */
namespace Vardok.Client.View;

public abstract partial class SeatedJobView
{
    /// <summary>
    /// UpdateSlots pairs these seats with the server's by position, so a server seat beyond this
    /// number would not be shown.
    /// </summary>
    private const int SeatCount = 4;
    /// <summary>
    /// Also the height at which the boost's officer stands, so that the picture begins where the
    /// menu ends.
    /// </summary>
    private const float MenuHeight = 128;

    /// <summary>The width of the column of buttons beside the status.</summary>
    protected const float ActionWidth = 300;

    /// <summary>The parts of the screen; the stage is the free room above the seats, 704 by 200.</summary>
    protected Component[] BuildWorkplace(Action onCandidates, Component? stage, Component status, Component action)
    {
        CharacterSlots = [.. Enumerable.Range(0, SeatCount).Select(_ => CharacterAssignSlot.Build())];
        // The effect takes its size from the first seat, which needs SeatCount to be at least 1.
        // It serves as a template that PlayUnlockEffect copies onto a seat.
        var seatSize = CharacterSlots[0].RectTransform.WantedSize;
        unlockEffect = UnlockEffect.Build().At(Anchor.Center).Size(seatSize.X, seatSize.Y);
        // The effect's canvas and the empty front canvas follow the main box as parts of their
        // own; ShowBlackband puts its popups on the front one.
        return
        [
            Box(
                    Backdrop(Job.Backdrop),
                    Box(stage).Size(704, 200).At(Anchor.Top, 0, Theme.HeaderHeight + Theme.Unit),
                    boostCharacter = BoostCharacter
                        .Build(Job.BoostCharacterId)
                        .At(Anchor.BottomLeft, -20, MenuHeight)
                        .SlidesIn(-80, 0)
                        .Hidden(),
                    BuildBoostTimer().At(Anchor.TopLeft, Theme.Padding, Theme.HeaderHeight + Theme.Padding),
                    GlassPanel(Section(Job.TeamTitleId, Row(CharacterSlots).Gap(12)))
                        .At(Anchor.Bottom, 0, BottomFrame.FrameHeight + Theme.Unit),
                    BuildReport(),
                    BuildMenu(onCandidates, status, action),
                    Header = CommonHeader.Build(Heading(Job.TitleId), OnClose, OnHelp).Dock(Anchor.Top),
                    // After the header, so that the back key closes the open list before the screen.
                    BottomFrame = BuildOfficers().Dock(Anchor.Bottom)
                )
                .Fill()
                .With((ViewTransitionEffect _) => { }),
            UiCanvas = OwnCanvas(unlockEffect),
            frontCanvas = OwnCanvas(),
        ];
    }

    /// <summary>The well beside the actions: a clock, then what the job tells of its time and its needs.</summary>
    protected static RectTransform StatusWell(params Component?[] parts) =>
        Row([Icon("clock", 44), .. parts]).On(Plates.Well).Pad(Theme.Padding, 12).Gap(12);

    /// <summary>
    /// Hidden until SetBoostTime finds time left. The whole badge is handed out as boostUsing, so
    /// one switch covers icon, caption and clock.
    /// </summary>
    private RectTransform BuildBoostTimer() =>
        Row(
                Icon("boost", 40).Pulsing(1.15f),
                Column(
                        Caption("JobLabel001").Bold().Tinted(Theme.Brass),
                        boostTime = UnitParts.PlainLabel().Bold().FontSize(Theme.ButtonSize)
                    )
                    .Gap(0)
            )
            .On(Plates.Glass)
            .Pad(12, 0)
            .Size(200, 64)
            .Hidden()
            .As(out boostUsing);

    private RectTransform BuildReport()
    {
        // The sheet itself stays in place when there is no message; ShowReport hides only the
        // paragraph.
        var sheet = Column(
                Surface(Plates.Gloss).Tinted(Theme.Metal).Size(72, 18).At(Anchor.Top, 0, -8),
                Subheading("JobLabel002").Tinted(Theme.Ink),
                Solid(Theme.Line).Height(2),
                reportText = Paragraph(UnitParts.Plain).Args("").Tinted(Theme.Panel)
            )
            .On(
                new Plate(Theme.Paper.Lighten(0.3f), Theme.Paper.Darken(0.08f), 3)
                {
                    Shadow = Theme.Veil,
                    ShadowDrop = 4,
                }
            )
            .Pad(18, 22, 18, 18)
            .Size(244, 264)
            .At(Anchor.TopRight, 22, 108)
            .Named("Report")
            .With(out reportAnimator);
        // Added once the sheet exists, since the clip moves it. The sheet turns from 7 to -2 by
        // 0.4 while it shrinks from 1.12 to 1 by 0.25, so it comes to rest slightly tilted.
        reportAnimator.AddState(
            ReportState,
            new Clip().Spin(sheet, Ease.OutBack, (0, 7), (0.4f, -2)).Scale(sheet, Ease.OutCubic, (0, 1.12f), (0.25f, 1))
        );
        return sheet;
    }

    private RectTransform BuildMenu(Action onCandidates, Component status, Component action)
    {
        // The pill in the corner shows how many boost items are held; SetBoostTime writes the
        // number and disables the button at 0.
        BoostButton = TileButton("boost", TextId.Button161, OnBoostConfirm, Tone.Secondary, 96)
            .Holding(
                Pill(boostNumText = Number(TextId.Button003).FontSize(16))
                    .Pad(8, 0)
                    .MinHeight(26)
                    .At(Anchor.TopRight, -6, -8)
            );
        // Puts the job's own picture in place of the general boost icon. It is looked up by the
        // child's name, so a tile without a child called Icon would fail here.
        BoostButton.Transform.Find("Icon")!.GetComponent<Image>()!.Sprite = Bundled.Sprite(Job.BoostIconPath);
        // Handed out as menuRoot, because ShowCharacterList hides the whole bar while the officers
        // are listed.
        return BottomBar(
                BoostButton,
                CandidatesButton = TileButton("search", "JobLabel003", onCandidates, Tone.Secondary, 96),
                TileButton("book", "JobLabel004", OnDirectoryOpen, Tone.Secondary, 96).LeadsTo<DirectoryView>(),
                status.Grow().Self(Align.Stretch),
                action
            )
            .Pad(Theme.Padding)
            .Height(MenuHeight)
            .Dock(Anchor.Bottom)
            .As(out menuRoot);
    }

    /// <summary>
    /// The list is empty until SetupCharacterList fills it and writes the capacity, for example 37
    /// officers out of 50.
    /// </summary>
    private BottomFrame BuildOfficers() =>
        BottomFrame.Build(
            [characterList = CharacterList.Build()],
            searchable: true,
            SecondaryButton(DialogText.Close, OnCharacterListClose).Small().BackKey(),
            Amount(Icon("officer", 20), characterCapacity = UnitParts.Fraction().FontSize(Theme.CaptionSize)).Height(20)
        );
}
