namespace Vardok.Client.View;

/// <summary>A cell of the dormitory's item panel.</summary>
public abstract class DormitoryItemBase : CachedBehaviour
{
    public abstract Sprite? ItemImage { get; }

    public abstract string ItemName { get; }

    public abstract CustomButton Button { get; }

    /// <summary>Room at the top of a cell for the pill with the number held, which no picture reaches into.</summary>
    private const float PillRoom = 28;

    /// <summary>A cell's face: its picture over its name, with the number held on a pill in the corner above them.</summary>
    protected static CustomButton Face(
        Component picture,
        out CustomText name,
        out CustomText quantity,
        string objectName
    )
    {
        name = Label(UnitParts.Plain).Args("").Bold().Centered();
        quantity = Label(TextId.Dormitory024).Args(0).Bold().FontSize(16);
        return FaceButton(
                Tone.Hud,
                WiredByCode,
                Box(
                        Column(picture, name).CenterItems().Gap(4).Fill(new Insets(0, PillRoom, 0, 0)),
                        Pill(quantity).Pad(10, 0).Height(26).At(Anchor.TopRight, 2, 2).Named("Held")
                    )
                    .Grow()
                    .Self(Align.Stretch)
            )
            .Size(168, 118)
            .Named(objectName);
    }

    /// <summary>Shows how many are held, or the cell's limit and a plus when there are more.</summary>
    protected static void ShowQuantity(CustomText text, int quantity, int quantityLimit)
    {
        if (quantity > quantityLimit)
            text.SetTextId(TextId.Dormitory025, quantityLimit);
        else
            text.SetTextId(TextId.Dormitory024, quantity);
    }
}
