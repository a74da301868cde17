/*
 * Lays out one row of the tank table and keeps handles to the parts that differ from row to row.
 * Build makes an empty row: a type icon with its name on the left, then separate rows for numbers,
 * pictures and arrows, all five slots wide. VardokTab clones it for each upgrade line and fills
 * the clone through the properties, adding children rank by rank so that the three rows stay
 * aligned.
 */
namespace Vardok.Client.View;

/// <summary>One upgrade line of the tank table: its class, and its tanks rank by rank with arrows between.</summary>
public sealed class VardokInfo : CachedBehaviour
{
    public const float TypeWidth = 136;
    public const float SlotWidth = 200;

    private Transform vardokImageGroup = null!;
    private Transform vardokNumberTextGroup = null!;
    private SceneObject vardokType = null!;
    private Transform arrowGroup = null!;
    private SceneObject vardokTypeText = null!;
    private ImageToggle premium = null!;

    public Transform VardokImageGroup
    {
        get => vardokImageGroup;
        set => vardokImageGroup = value;
    }

    public Transform VardokNumberTextGroup
    {
        get => vardokNumberTextGroup;
        set => vardokNumberTextGroup = value;
    }

    public SceneObject VardokType
    {
        get => vardokType;
        set => vardokType = value;
    }

    public Transform ArrowGroup
    {
        get => arrowGroup;
        set => arrowGroup = value;
    }

    public SceneObject VardokTypeText
    {
        get => vardokTypeText;
        set => vardokTypeText = value;
    }

    /// <summary>On for a line of premium tanks.</summary>
    public ImageToggle Premium => premium;

    public static VardokInfo Build() =>
        Widget<VardokInfo>(row =>
        {
            var plate = Surface(Plates.Card).Fill();
            // Starts on the plain card; VardokTab sets IsOn for each line, which swaps in the
            // marked plate.
            row.premium = ImageToggle.AddTo(plate.SceneObject, Plates.MarkedCard, Plates.Card, isOn: false);
            // Five slots make 5 * 200 = 1000, so with the type column a row is at least 1136 wide.
            // The 5 has to agree with Ranks in VardokTab, which fills one slot per rank.
            var slots = 5 * SlotWidth;
            const float numberHeight = 22;
            var cellHeight = VardokImageTransform.Size + 8;
            // The arrow row begins half a slot in, at 136 + 100 = 236, so the first 200-wide slot
            // in it is centred on x 336, the border between ranks 1 and 2. Taking off 16, half its
            // height, puts its centre 10 above the middle of the picture.
            return Box(
                    plate,
                    Column(
                            CardParts.TypeIcon(VardokTypeIcon.IconSizeType.W35H35).As(out row.vardokType),
                            Caption().Bold().Tinted(Theme.Paper).Centered().As(out row.vardokTypeText)
                        )
                        .Gap(4)
                        .Items(Align.Center)
                        .Size(TypeWidth, 80)
                        .At(Anchor.Left, 0, 0),
                    Row().Gap(0).Size(slots, numberHeight).At(Anchor.TopLeft, TypeWidth, 6).As(out var numbers),
                    Row()
                        .Gap(0)
                        .Size(slots, cellHeight)
                        .At(Anchor.TopLeft, TypeWidth, 6 + numberHeight)
                        .As(out var cells),
                    Row()
                        .Gap(0)
                        .Size(slots, 32)
                        .At(
                            Anchor.TopLeft,
                            TypeWidth + SlotWidth / 2,
                            6 + numberHeight + (VardokImageTransform.Size - 20) / 2 - 16
                        )
                        .As(out var arrows)
                )
                .Height(numberHeight + cellHeight + 12)
                .MinWidth(TypeWidth + slots)
                .Named("Line")
                .Set(_ =>
                    (row.vardokImageGroup, row.vardokNumberTextGroup, row.arrowGroup) = (
                        cells.Transform,
                        numbers.Transform,
                        arrows.Transform
                    )
                );
        });
}
