/*
 * Builds and fills a tank's card, and puts off its picture until the card is near the screen. Set
 * stores the tank and refreshes the figures at once, while the state field tells OnLateFrame
 * whether a picture still has to be started. Disabling the card stops the icon's routines, and
 * enabling it asks again for a picture that was not loaded.
 */
namespace Vardok.Client;

/// <summary>A tank's card in a list, with its stock and its cost.</summary>
public class VardokListObject : VardokListObjectBehaviour
{
    private VardokIcon vardokIcon = null!;
    private CustomText stock = null!;
    private NationalFlagIcon nationalFlag = null!;
    private VardokTypeIcon vardokType = null!;
    private CustomText? cost;
    private CustomText? price;
    /// <summary>
    /// Load means that the picture has been started, not that it has arrived.
    /// </summary>
    private LoadState state;

    private enum LoadState
    {
        Wait = 0,
        Load = 1,
    }

    public override bool IsCostOver
    {
        get;
        set
        {
            // Build gives a card either a price or a deck cost, so the colour goes to the one it
            // shows.
            field = value;
            (price ?? cost)?.Color = UnitParts.FigureColor(isShort: value);
        }
    }

    private bool HasTank => UserVardok != null;

    /// <summary>A template; given a text for the price in metal, which its screen fills, it shows that for the deck cost.</summary>
    public static VardokListObject Build(CustomText? price = null) =>
        Widget<VardokListObject>(cell =>
        {
            (cell.price, cell.cost) = (price, price is null ? Number() : null);
            cell.vardokIcon = VardokIcon
                .Build(PictureHeight * 4 / 3, VardokThumbnailBgType.Oblong)
                .Expose(out cell.nationalFlag)
                .Expose(out cell.vardokType);
            return cell.BuildCell(
                    cell.vardokIcon,
                    Column(
                            Figure("tank", cell.stock = UnitParts.Fraction()).Hinted(),
                            Figure(price is null ? "cost" : "metal", price ?? cell.cost!)
                        )
                        .Gap(0)
                )
                .Named("Tank");

            static RectTransform Figure(string icon, CustomText number) =>
                Amount(Icon(icon, 20), number.FontSize(16)).Height(22);
        });

    /// <summary>
    /// The picture is asked for again only when the tank is not the very object that the icon
    /// holds; setting the same object refreshes just the figures. Null empties the card.
    /// </summary>
    public override void Set(UserVardokStruct unit)
    {
        if (unit == null || !ReferenceEquals(unit, vardokIcon.VardokData))
            state = LoadState.Wait;
        Unit = unit!;
        UpdateState();
    }

    /// <summary>
    /// An empty card returns before the setters, which read UserVardok without a check. The price
    /// is not among the hidden parts, because the screen that passed it in fills it.
    /// </summary>
    public override void UpdateState()
    {
        foreach (var part in (Component?[])[stock, nationalFlag, vardokType, cost])
            part?.SetActive(HasTank);
        InfoButton.Interactable = HasTank;
        SetNewIcon(HasTank && UserVardok.IsNew);
        if (!HasTank)
            return;
        SetStock();
        SetNationalFlag();
        SetVardokType();
        SetCost();
    }

    protected virtual void SetVardokImage() => StartRoutine(vardokIcon.Setup(UserVardok));

    protected virtual void SetStock() => UnitParts.ShowStock(stock, UserVardok.Unit, UserVardok.MaxUnit);

    protected virtual void SetNationalFlag() => nationalFlag.IconType = UserVardok.CountryId;

    protected virtual void SetVardokType() => vardokType.IconType = UserVardok.TypeId;

    protected virtual void SetCost() => cost?.SetTextParams(UserVardok.DeckCost);

    protected override void OnLateFrame()
    {
        // The state changes before the picture starts, so later frames do not start it again.
        if (state != LoadState.Wait || !IsNearScreen)
            return;
        state = LoadState.Load;
        SetVardokImage();
    }

    /// <summary>
    /// OnDisabled may have cut a load short; going back to Wait lets the next late frame near the
    /// screen repeat it.
    /// </summary>
    protected override void OnEnabled()
    {
        if (!vardokIcon.IsLoaded)
            state = LoadState.Wait;
    }

    protected override void OnDisabled() => vardokIcon.StopAllRoutines();
}
