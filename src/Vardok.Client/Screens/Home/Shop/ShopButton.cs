/*
 * Fills one shop card from a ShopStruct and keeps it current. Setup stores the entry first,
 * because the type, folder, refill and shield properties read it from ShopData; then it writes the
 * goods, the price and the availability, and starts loading the picture. ShopType decides most of
 * the wording, while the price fields decide the currency. A shield card also changes after Setup:
 * OnFrame rewrites the remaining wait whenever the clock moves on. OnInformation turns the card
 * over, and showInformation remembers the side for a picture that may still be loading.
 */
namespace Vardok.Client.View;

/// <summary>One item in the shop, with its price and the steps of buying it.</summary>
public sealed partial class ShopButton : CachedBehaviour
{
    /// <summary>The highest stock that is written out.</summary>
    private const int amountLimit = 99;

    private CustomText itemName = null!;
    private CustomText itemText = null!;
    private CustomText itemAmount = null!;
    private CustomText tradePrice = null!;
    private CustomText warningText = null!;
    private CustomText detailText = null!;
    private ResourceIcon itemIcon = null!;
    private ResourceIcon tradeIcon = null!;
    private Image thumbnail = null!;
    private Image listButtonImage = null!;
    private Image blackImage = null!;
    private SceneObject lightEffect = null!;
    private CustomButton informationButton = null!;
    private SceneObject itemData = null!;
    private SceneObject listButton = null!;

    private Action<ShopBuyStruct>? onShopBuy;
    /// <summary>
    /// True while the picture side is up, false while the description shows; OnInformation flips it
    /// and LoadPicture reads it.
    /// </summary>
    private bool showInformation = true;
    /// <summary>
    /// The clock value at the last rewrite of the wait, which lets OnFrame skip frames within the
    /// same tick.
    /// </summary>
    private long waitShownAt;

    public CustomButton TradeButton { get; private set; } = null!;

    public ShopStruct ShopData { get; private set; } = new();

    public int Category => ShopData == null ? (int)ShopCategory.Resources : ShopData.Category;

    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    private bool IsRefill => IsRefillType(ShopData.ShopType);

    private bool isPriceRing => ShopData.PriceRing > 0;

    /// <summary>The days that a shield lasts; 0 for anything else.</summary>
    private int ShieldNum => ShieldDays(ShopData.ShopType);

    private string Folder => FolderOf(ShopData.ShopType);

    private (ResourceType Kind, int Amount) Refill
    {
        get
        {
            ShopHelper.GetResourceAddRate(ShopData.ShopType, out var kind, out var rate);
            return (kind, ShopHelper.GetResourceAddAmount(User, kind, rate));
        }
    }

    /// <summary>Where the picture of an entry lies, by what it sells.</summary>
    internal static string ThumbnailPath(ShopStruct shop) =>
        PathHelper.ShopItemImage(FolderOf(shop.ShopType), shop.Icon);

    internal static string ListButtonPath(ShopStruct shop) => PathHelper.ShopItemListButtonImage(shop.ButtonName);

    /// <summary>
    /// Relies on the numeric order of ShopType: a type whose value falls between the two bounds
    /// counts as a refill, so a new member placed there becomes one too.
    /// </summary>
    private static bool IsRefillType(ShopType type) =>
        type is >= ShopType.OilRecoveryRate10 and <= ShopType.GoldRecoveryFull;

    private static int ShieldDays(ShopType type) =>
        type switch
        {
            ShopType.ShieldRecovery1Day => 1,
            ShopType.ShieldRecovery2Day => 2,
            ShopType.ShieldRecovery7Day => 7,
            _ => 0,
        };

    /// <summary>
    /// A refill takes its resource's name as folder, a shield the shared Shield folder, and a type
    /// without an arm of its own ends in Ticket. The rate lookup runs for any type, but its result
    /// counts just in the refill arm.
    /// </summary>
    private static string FolderOf(ShopType type)
    {
        ShopHelper.GetResourceAddRate(type, out var refilled, out _);
        return type switch
        {
            _ when IsRefillType(type) => refilled.ToString(),
            _ when ShieldDays(type) > 0 => "Shield",
            ShopType.Engineer => "Engineer",
            ShopType.ResearchBoostItem => "ResearchBoost",
            ShopType.ScoutBoostItem => "ScoutBoost",
            ShopType.AddAllianceMaxMember => "Alliance",
            ShopType.AddCharacterExp => "TacticalMentality",
            _ => "Ticket",
        };
    }

    public void Setup(ShopStruct shopData, Action<ShopBuyStruct> onBought)
    {
        (ShopData, onShopBuy) = (shopData, onBought);
        var isResource = Category == (int)ShopCategory.Resources;
        informationButton.SetActive(!isResource);
        itemText.SetActive(!isResource);
        itemIcon.SetActive(isResource);
        if (isResource)
            itemIcon.SetIconByName(Folder);
        itemName.SetTextId(shopData.Name);

        // An item entry without an item gets no price, as ShowGoods returns false; its
        // availability and picture are still set.
        if (ShowGoods())
            ShowPrice();
        ShowAvailability();
        StartRoutine(LoadPicture());
    }

    /// <summary>Turns from the picture to the description, and back.</summary>
    public void OnInformation()
    {
        showInformation = !showInformation;
        lightEffect.SetActive(showInformation);
        thumbnail.SetActive(showInformation);
        detailText.SetActive(!showInformation);
        detailText.SetTextId(ShopData.Description);
    }

    protected override void OnFrame()
    {
        if (ShieldNum > 0 && waitShownAt != TimeService.Instance.NowUnixTime)
            ShowWaitingTime();
    }

    /// <summary>False for an entry that should hold an item and holds none.</summary>
    private bool ShowGoods()
    {
        // The two guarded cases cover groups of types and so stand before the single ones. A type
        // without a case leaves the row as it was and still returns true, so its price is shown.
        switch (ShopData.ShopType)
        {
            case var _ when IsRefill:
                itemAmount.SetTextParams(Refill.Amount);
                break;
            case var _ when ShieldNum > 0:
                itemText.SetTextId(TextId.Construction009);
                itemAmount.SetTextId(TextId.Construction013, ShieldNum);
                break;
            case ShopType.Engineer:
                ShowCount(User.EngineerMax, SharedConfig.MaxEngineer);
                break;
            case ShopType.AddAllianceMaxMember:
                ShowCount(ShopData.BoughtQuantity, ShopData.MaxQuantity);
                break;
            case ShopType.BlueprintGacha or ShopType.Scout:
                itemData.SetActive(false);
                listButton.SetActive(true);
                StartRoutine(listButtonImage.LoadSprite(ListButtonPath(ShopData)));
                break;
            case ShopType.ResearchBoostItem or ShopType.ScoutBoostItem or ShopType.AddCharacterExp:
                return ShowStock();
        }

        return true;
    }

    private void ShowCount(int count, int limit)
    {
        itemText.SetTextId(TextId.Construction016);
        itemAmount.SetTextId(TextId.Construction011, count, limit);
    }

    private bool ShowStock()
    {
        itemText.SetTextId(TextId.Construction006);
        // Takes the first goods that carry an item; a missing goods list or one without items ends
        // here, before an amount is written.
        if (ShopData.ShopGoods?.ListData.Find(goods => goods.ShopItem != null)?.ShopItem is not { } item)
            return false;
        var held = UserService.Instance.Cache.Get<UserItemList>()?.ListData.Find(owned => owned.ItemId == item.ItemId);
        itemAmount.SetTextId(TextId.Common073, ItemHelper.GetItemAmountText(held, amountLimit));
        return true;
    }

    private void ShowPrice()
    {
        // The first match wins, so stones go before rings, rings before gold, and gold before
        // military currency. A refill is priced in stones even at 0. With no price at all, the
        // icon stays and 0 against 0 raises no shortage.
        var (icon, price, held) = ShopData switch
        {
            _ when ShopData.PriceStone > 0 || IsRefill => (
                ResourceIcon.IconTypes.Rarestone,
                ShopData.PriceStone,
                User.GetStone()
            ),
            { PriceRing: > 0 } => (ResourceIcon.IconTypes.Ring, ShopData.PriceRing, User.Ring),
            { PriceGold: > 0 } => (ResourceIcon.IconTypes.Gold, ShopData.PriceGold, User.Resource.Gold),
            { PriceMilitaryCurrency: > 0 } => (
                ResourceIcon.IconTypes.Note,
                ShopData.PriceMilitaryCurrency,
                User.MilitaryCurrency
            ),
            _ => (tradeIcon.IconType, 0, 0),
        };
        tradeIcon.IconType = icon;
        tradePrice.SetTextParams(price);
        if (price > held)
            tradePrice.TextStyle = Theme.ShortageStyle;
    }

    /// <summary>
    /// A refill can be bought just when it fits whole: holding 900 of 1000, an amount of 100 passes
    /// and 101 does not. Other entries need stock, rings and military currency.
    /// </summary>
    private void ShowAvailability()
    {
        // A MaxQuantity of 0 means no limit. With a limit of 3, the third purchase sells the entry
        // out.
        var isSoldOut =
            (ShopData.PriceType == ShopPriceType.Engineer && User.EngineerMax >= SharedConfig.MaxEngineer)
            || (ShopData.MaxQuantity > 0 && ShopData.BoughtQuantity >= ShopData.MaxQuantity);
        blackImage.Enabled = isSoldOut;

        // A lack of stones or gold is left to the spending check, which offers a way out.
        TradeButton.Interactable = IsRefill
            ? Refill is var (kind, amount) && amount > 0 && User.Resource[kind] + amount <= User.ResourceMax[kind]
            : !isSoldOut && User.Ring >= ShopData.PriceRing && User.MilitaryCurrency >= ShopData.PriceMilitaryCurrency;
        // Comes last because it sets the shade and the button again, this time by the wait alone.
        if (ShieldNum > 0)
            ShowWaitingTime();
    }

    private void ShowWaitingTime()
    {
        waitShownAt = TimeService.Instance.NowUnixTime;
        var remaining = TimeHelper.NowTimeToPassTime(ShopData.IntervalEndAt);
        var isWaiting = remaining != "";
        blackImage.Enabled = isWaiting;
        warningText.SetActive(isWaiting);
        warningText.SetTextId(TextId.Construction010, remaining);
        informationButton.Interactable = TradeButton.Interactable = !isWaiting;
    }

    private IEnumerator LoadPicture()
    {
        thumbnail.Enabled = false;
        yield return thumbnail.LoadSprite(ThumbnailPath(ShopData));
        // The card may have been turned over during the load, so the light follows the side that
        // is up now.
        lightEffect.SetActive(showInformation);
    }
}
