namespace Vardok.Client.View;

/// <summary>An experience book in the dormitory's item panel, with how many are held.</summary>
public sealed class ExpItem : DormitoryItemBase
{
    /// <summary>The books' pictures, by the icon that their item record names.</summary>
    private static readonly string[] BookIcons =
    [
        .. Enumerable.Range(1, 4).Select(grade => $"Shop/TacticalMentality/Thumbnail/book_{grade}.png"),
    ];

    private ImageSelector imageSelector = null!;
    private CustomText itemName = null!;
    private CustomText itemQuantity = null!;
    private CustomButton button = null!;
    private int quantityLimit = 999;
    private UserItemStruct userItemStruct = null!;

    public UserItemStruct UserItemStruct => userItemStruct;

    public override Sprite? ItemImage => imageSelector.GetComponent<Image>()!.Sprite;

    public override string ItemName => itemName.Text;

    public override CustomButton Button => button;

    /// <summary>A book cell: its cover over its name and the number held.</summary>
    public static ExpItem Build() =>
        Widget<ExpItem>(cell =>
        {
            var cover = Picture().Size(64);
            cell.imageSelector = ImageSelector.AddTo(
                cover.SceneObject,
                [.. BookIcons.Select(path => new ImageSelector.SpritePair(path, Bundled.Sprite(path)))]
            );
            return cell.button = Face(cover, out cell.itemName, out cell.itemQuantity, "Book");
        });

    public void Setup(UserItemStruct item, Action<ExpItem> onSelected)
    {
        userItemStruct = item;
        imageSelector.SelectedKey = item.ItemIcon;
        itemName.SetTextParams(LanguageService.Instance.Text(item.ItemName));
        ShowQuantity(itemQuantity, item.Amount, quantityLimit);
        button.OnClick.AddListener(() => onSelected(this));
        button.Interactable = item.Amount != 0;
        SceneObject.Name = $"Book{item.ItemId}";
    }
}
