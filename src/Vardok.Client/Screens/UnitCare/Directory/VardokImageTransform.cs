/*
 * Builds one tank's cell for the table and exposes its parts, since the class has no method of its
 * own that unlocks a tank. A new cell stands as not held: the lock shows, the background and
 * picture are inactive, the frame is disabled and the name is empty. Code that fills the table has
 * to switch these parts itself.
 */
namespace Vardok.Client.View;

/// <summary>One tank's place in the table: its picture and name once held, else its number behind a lock.</summary>
public sealed class VardokImageTransform : CachedBehaviour
{
    /// <summary>
    /// The picture's square is 20 smaller, 104, and the cell is 8 taller, 132. The square, a gap of
    /// 2 and the name's 20 take 126 of that height.
    /// </summary>
    public const float Size = 124;

    private SceneObject vardokNameField = null!;
    private SceneObject vardokNameText = null!;
    private SceneObject lockImage = null!;
    private SceneObject vardokImage = null!;
    private SceneObject vardokBgImage = null!;
    private SceneObject vardokFrame = null!;
    private CustomButton button = null!;
    private VardokIcon vardokIcon = null!;

    public SceneObject VardokNameField => vardokNameField;

    public SceneObject VardokNameText => vardokNameText;

    public SceneObject LockImage => lockImage;

    public SceneObject VardokImage => vardokImage;

    public SceneObject VardokBgImage => vardokBgImage;

    /// <summary>
    /// The frame's object stays active while its image component is disabled, so showing it takes
    /// Enabled on the image and not SetActive on this object.
    /// </summary>
    public SceneObject VardokFrame => vardokFrame;

    public CustomButton Button => button;

    public VardokIcon VardokIcon => vardokIcon;

    public static VardokImageTransform Build() =>
        Widget<VardokImageTransform>(cell =>
        {
            var content = Column(
                    Box(
                            Surface(Plates.Well).Fill().As(out cell.vardokBgImage),
                            Box(cell.vardokIcon = VardokIcon.Build(Size - 20)).Fill().As(out cell.vardokImage),
                            Picture(VardokHelper.VardokThumbnailFrame(null, VardokThumbnailBgType.Square))
                                .Fill()
                                .Set(frame => frame.Enabled = false)
                                .As(out cell.vardokFrame),
                            Icon("lock", 40).At(Anchor.Center).As(out cell.lockImage)
                        )
                        .Size(Size - 20),
                    Box(
                            Caption(TextId.Common073)
                                .Args("")
                                .Bold()
                                .Tinted(Theme.Paper)
                                .Centered()
                                .Fill()
                                .As(out cell.vardokNameText)
                        )
                        .Size(VardokInfo.SlotWidth - 8, 20)
                        .As(out cell.vardokNameField)
                )
                .Gap(2)
                .Items(Align.Center)
                .Size(VardokInfo.SlotWidth, Size + 8)
                .MinWidth(VardokInfo.SlotWidth)
                .Named("Tank");
            // Both are built and then switched off so that only the lock is seen in the square
            // until the cell is filled.
            cell.vardokBgImage.SetActive(false);
            cell.vardokImage.SetActive(false);
            // No action is attached here; code that fills the cell adds it through Button.
            cell.button = content.Tappable(WiredByCode);
            return content;
        });

    /// <summary>
    /// Looks the text component up on the name's object at each call, so that callers can set the
    /// name directly.
    /// </summary>
    public CustomText NameLabel => vardokNameText.GetComponent<CustomText>()!;
}
