/*
 * Builds the scene of the officer's card: the portrait with flag, stars and roses on the left, the
 * facts on the right. The widgets are stored in the view's fields while the tree is being put
 * together, and the other half of the class fills them later. Two things must stay in step with
 * that code: the trigger names of the animators, and the order of the rose columns, which are
 * looked up by synthesis level.
 */
using static Vardok.Client.CardParts;
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View.Member;

public sealed partial class CharacterDetailView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<CharacterDetailView>(view =>
            Dialog(
                    DialogSize.Full,
                    view.characterName = Heading(),
                    CloseButton(view.OnClose),
                    Row(view.BuildPortrait().Width(440), view.BuildFacts().Grow()).Items(Align.Stretch).Gap(24)
                )
                .Set(dialog => dialog.Transform.Find("Window")!.Size(1100, 620))
        );

    /// <summary>
    /// Makes a hidden column of count roses whose last one pulses, swelling to 1.35 times its size
    /// and back, once the RoseLoop trigger is set. Until then it rests in Idle. The count must be
    /// at least 1, because the last child is looked up by count - 1.
    /// </summary>
    private static Animator Roses(int count)
    {
        var row = Column([.. Enumerable.Range(0, count).Select(_ => Icon("rose", 40))]).Gap(0).Fill().Hidden();
        var animator = row.Add<Animator>();
        animator.AddState("Idle").On("RoseLoop", "RoseLoop");
        animator.AddState(
            "RoseLoop",
            new Clip().Scale(row.GetChild(count - 1), Ease.InOutSine, (0, 1), (0.5f, 1.35f), (1, 1)).Loop()
        );
        return animator;
    }

    private RectTransform BuildPortrait()
    {
        // Position i holds the column with i + 1 roses, so level 3 finds its three roses at index
        // 2. The columns share one box and stay hidden until SetCharacter turns one on.
        roses = [.. Enumerable.Range(1, MaxSynthesisLevel).Select(Roses)];
        return Box(
                Box(
                        Picture("Backdrop/Office/Office.jpg")
                            .Set(image => image.Fit = ImageFit.Cover)
                            .Fill()
                            .Faded(0.55f),
                        characterImage = CharacterImage
                            .Build(CharacterImageSize.Medium)
                            .Size(410, 512)
                            .At(Anchor.Bottom),
                        Surface(Plates.Scrim).Height(120).Dock(Anchor.Bottom)
                    )
                    .Fill(2)
                    .Clipped(),
                nationalFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32).At(Anchor.TopLeft, 16, 16),
                Box(roses).Size(40, 240).At(Anchor.TopRight, 12, 12),
                StarRow(6, 40, out stars).At(Anchor.Bottom, 0, 14),
                BuildOutcome()
            )
            .On(Plates.Well);
    }

    /// <summary>
    /// The numbers start from 0 or empty and get their values in SetCharacter; the gauge and the
    /// three level texts are filled together by ShowLevel.
    /// </summary>
    private RectTransform BuildFacts() =>
        Column(
                Card(
                    Row(
                        level = Heading(TextId.Common108).Args(0).Tinted(Theme.Brass),
                        maxLevel = Label("UnitLabel008").Args(0).Muted(),
                        Spacer(),
                        nextExp = Label("UnitLabel009").Args(0)
                    ),
                    nextExpGauge = Bar(Theme.Sky)
                ),
                Row(
                        vardokType = TypeIcon(VardokTypeIcon.IconSizeType.W35H35),
                        Column(Caption(TextId.Partydata003), vardokTypeText = PlainLabel().Bold()).Gap(0).Grow(),
                        Label(TextId.Button078).Muted(),
                        condition = ConditionFace(ConditionIcon.IconSizes.W45H45)
                    )
                    .Gap(12),
                Section(
                    "UnitLabel010",
                    Columns(
                        2,
                        44,
                        StatTile("power", TextId.Button034, pow = Number()),
                        StatTile("armour", TextId.Button033, arm = Number()),
                        StatTile("speed", TextId.Button035, spd = Number()),
                        StatTile("reload", TextId.Button037, fireinterval = Number())
                    )
                ),
                Section(
                    "UnitLabel011",
                    Row(skillEffect = SkillPlate(SkillIcon.IconSizeType.W75H30), skillName = Subheading()).Gap(12),
                    skillEffectText = Paragraph().Height(50)
                ),
                assigns = AssignPlaces.Build()
            )
            .Gap(Theme.Padding);

    /// <summary>The two notes that spring up over the portrait after a duplicate was scouted.</summary>
    private RectTransform BuildOutcome()
    {
        // This note repeats the new maximum level and the skill's name, so both have a second
        // label here, filled along with the ones among the facts.
        var promotion = Note(
            "UnitLabel012",
            maxLevelUp = Label("UnitLabel013").Args(0).Centered(),
            Row(Label("UnitLabel014"), skillNameUp = Label().Bold().Tinted(Theme.Go)).Justify(Align.Center)
        );
        var addition = Note("UnitLabel015");
        var root = Box(promotion, addition).Fill().With(out resultAnimation);
        // Idle leads to either note by a trigger of the same name, which ShowOutcome sets by
        // string; a rename has to be made in both places. Neither note has a way back to Idle, so
        // one opening of the card plays one note.
        resultAnimation.AddState("Idle").On("LevelUp", "LevelUp").On("Add", "Add");
        resultAnimation.AddState("LevelUp", Springing(promotion));
        resultAnimation.AddState("Add", Springing(addition));
        return root;

        // Both notes sit at the same spot at the bottom of the portrait and start hidden; the clip
        // of the chosen one reveals it.
        static RectTransform Note(string titleId, params Component[] lines) =>
            Card([Heading(titleId).Tinted(Theme.Brass).Centered(), .. lines])
                .On(Plates.MarkedCard)
                .Gap(2)
                .Width(392)
                .At(Anchor.Bottom, 0, 68)
                .Hidden();

        // The note stays hidden until 0.4, then grows from 0.4 of its size to full size by 0.75.
        // OutBack carries it slightly past full size before it settles. Showing and scaling start
        // at the same moment, so the note is not seen at full size beforehand.
        static Clip Springing(RectTransform note) =>
            new Clip()
                .Show(note.SceneObject, (0, false), (0.4f, true))
                .Scale(note, Ease.OutBack, (0.4f, 0.4f), (0.75f, 1));
    }
}
