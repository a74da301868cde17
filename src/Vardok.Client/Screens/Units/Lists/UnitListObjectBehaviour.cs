namespace Vardok.Client;

/// <summary>One cell of a unit list, with a button to choose its unit and one to look at it.</summary>
public abstract class UnitListObjectBehaviour<TUnit> : CachedBehaviour
    where TUnit : BaseVardokStruct
{
    protected const float PictureHeight = 96;

    private const float Rim = 5;
    private const float CellHeight = 152;

    /// <summary>
    /// Pictures are fetched only for the cells this much beyond the screen's edges, which are as far from its centre as
    /// the window's shape puts them: a wide window shows more cells to each side.
    /// </summary>
    private static readonly Vector2 LoadMargin = new(0, 120);

    private static readonly Plate Chosen = new(Theme.Brass.Darken(0.2f), Theme.Brass.Darken(0.45f), Theme.Radius)
    {
        Stroke = Theme.Brass.Lighten(0.3f),
        StrokeWidth = 3,
        Shadow = Theme.Brass.WithAlpha(0.5f),
    };

    private AssignTypeIcon assignType = null!;
    private SceneObject newIcon = null!;

    public CustomButton SelectButton { get; protected set; } = null!;

    public CustomButton InfoButton { get; protected set; } = null!;

    [field: Shared]
    public TUnit Unit { get; protected set; } = null!;

    public virtual bool Available
    {
        get => SelectButton.GetComponent<CanvasGroup>()!.Interactable;
        set => SelectButton.GetComponent<CanvasGroup>()!.Interactable = value;
    }

    public virtual bool IsSelect
    {
        get => SelectButton.GetComponent<ImageToggle>()!.IsOn;
        set => SelectButton.GetComponent<ImageToggle>()!.IsOn = value;
    }

    public virtual AssignType AssignType
    {
        get => assignType.IconType;
        set => assignType.IconType = value;
    }

    protected bool IsNearScreen
    {
        get
        {
            // A cell that was made or moved in this frame has no place yet.
            Layout.Settle();
            var window = Screen.Extent / 2 + LoadMargin;
            return MathF.Abs(Transform.Position.X) <= window.X && MathF.Abs(Transform.Position.Y) <= window.Y;
        }
    }

    public abstract void Set(TUnit unit);

    public abstract void UpdateState();

    /// <summary>The new mark takes the place of the one that says where the unit is in use.</summary>
    protected void SetNewIcon(bool isNew)
    {
        newIcon.SetActive(isNew);
        assignType.SetActive(!isNew && AssignType != AssignType.None);
    }

    /// <summary>For a cell that wraps another: its buttons and marks are those of the card inside.</summary>
    protected void Borrow(UnitListObjectBehaviour<TUnit> card) =>
        (SelectButton, InfoButton, assignType, newIcon) = (
            card.SelectButton,
            card.InfoButton,
            card.assignType,
            card.newIcon
        );

    /// <summary>A card with the picture above, and the figures and the info button below it.</summary>
    protected RectTransform BuildCell(Component picture, Component figures)
    {
        var width = picture.RectTransform.WantedSize.X + 2 * Rim;
        SelectButton = Box(
                picture.At(Anchor.Top, 0, Rim),
                figures.Size(width - Theme.Target - Rim, Theme.Target).At(Anchor.BottomLeft, Theme.Unit, Rim),
                assignType = CardParts.AssignMark().At(Anchor.TopLeft, Theme.Unit, 38).Hidden(),
                Tag("UnitLabel004", Theme.Alert).At(Anchor.Top, 0, -4).Hidden().As(out newIcon)
            )
            .On(Plates.Card)
            .Fill()
            .Faded(1)
            .Named("Select")
            .Tappable(WiredByCode);
        ImageToggle.AddTo(SelectButton.SceneObject, Chosen, Plates.Card, isOn: false);
        InfoButton = UnitParts.InfoButton(WiredByCode).At(Anchor.BottomRight, 0, Rim);
        return Box(SelectButton, InfoButton).Size(width, CellHeight);
    }
}
