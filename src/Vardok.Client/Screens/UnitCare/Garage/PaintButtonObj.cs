namespace Vardok.Client.View;

/// <summary>One paint of the panel: its swatch and name, with marks for new, chosen, worn and not yet bought.</summary>
public sealed class PaintButtonObj : CachedBehaviour
{
    private const float SwatchWidth = 168;
    private const float SwatchHeight = 46;

    private SceneObject newImage = null!;
    private SceneObject selectImage = null!;
    private SceneObject checkImage = null!;
    private SceneObject lockImage = null!;
    private ColorIconSetter colorButton = null!;
    private CustomText nameText = null!;
    private UserVardokPaintStruct? paintInfo;

    public SceneObject NewImage => newImage;

    public SceneObject SelectImage => selectImage;

    public SceneObject CheckImage => checkImage;

    /// <summary>The padlock of a paint that the tank does not have yet, so that it reads as one to buy.</summary>
    public SceneObject LockImage => lockImage;

    public ColorIconSetter ColorButton => colorButton;

    public CustomText NameText => nameText;

    public UserVardokPaintStruct? PaintInfo
    {
        get => paintInfo;
        set => paintInfo = value;
    }

    /// <summary>A paint button that tells the panel its place when tapped.</summary>
    public static PaintButtonObj Build(int index, Action<int> onClick) =>
        Widget<PaintButtonObj>(button =>
            Column(
                    Box(
                            button.colorButton = ColorIconSetter.Build().Fill(3),
                            Icon("new", 36).At(Anchor.TopLeft, -8, -10).As(out button.newImage),
                            Icon("lock", 28).At(Anchor.TopRight, 4, -6).As(out button.lockImage),
                            Box(Mark(Symbols.Check, 22).Tinted(Theme.Ink).At(Anchor.Center))
                                .On(Plates.Disc)
                                .Tinted(Theme.Go)
                                .Size(30)
                                .At(Anchor.BottomRight, 6, 6)
                                .As(out button.checkImage)
                        )
                        .On(Plates.Well)
                        .Size(SwatchWidth, SwatchHeight),
                    button.nameText = Caption().Bold().Tinted(Theme.Paper).Centered().Height(20),
                    SelectionFrame().As(out button.selectImage)
                )
                .Gap(4)
                .Pad(6)
                .On(Plates.Card)
                .Named($"Paint{index + 1}")
                .Tappable(() => onClick(index))
        );
}
