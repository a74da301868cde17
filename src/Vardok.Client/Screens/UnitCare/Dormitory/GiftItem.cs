namespace Vardok.Client.View;

/// <summary>A kind of gift in the dormitory's item panel, with how many are held.</summary>
public sealed class GiftItem : DormitoryItemBase
{
    private ResourceIcon resourceIcon = null!;
    private CustomText itemName = null!;
    private CustomText itemQuantity = null!;
    private CustomButton button = null!;
    private int quantityLimit = 999;
    private GiftType giftType;

    public GiftType GiftType => giftType;

    public override Sprite? ItemImage => resourceIcon.GetComponent<Image>()!.Sprite;

    public override string ItemName => itemName.Text;

    public override CustomButton Button => button;

    /// <summary>A gift cell: the kind's icon over its name and the number held.</summary>
    public static GiftItem Build() =>
        Widget<GiftItem>(cell =>
            cell.button = Face(
                // The icon keeps to its own size, which a size given from outside would not outlast.
                cell.resourceIcon = CardParts.GoodsIcon(ResourceIcon.IconSizes.W58H58),
                out cell.itemName,
                out cell.itemQuantity,
                "Gift"
            )
        );

    public void Setup(GiftType type, int quantity, Action<GiftItem> onSelected)
    {
        giftType = type;
        resourceIcon.SetIconByName(type.ToString().ToLowerInvariant());
        itemName.SetTextParams(LanguageHelper.GetGiftName(type));
        ShowQuantity(itemQuantity, quantity, quantityLimit);
        button.OnClick.AddListener(() => onSelected(this));
        button.Interactable = quantity != 0;
        SceneObject.Name = $"Gift{type}";
    }
}
