/*
 * Builds a paint swatch with a lock and a selection frame, and lights the frame while the pointer
 * is over it. Locks and selection are set from outside through the exposed images, IsSelect and
 * SetSelectImage.
 */
namespace Vardok.Client.View;

/// <summary>A paint's square swatch in the tank viewer, locked until the paint is held.</summary>
public sealed class PaintPreviewButton : CachedBehaviour, IPointerEnterHandler, IPointerExitHandler
{
    public const float Side = 64;

    private Image paintImage = null!;
    private CustomButton button = null!;
    private Image lockImage = null!;
    private Image selectImage = null!;

    public Image PaintImage => paintImage;

    public CustomButton Button => button;

    public Image LockImage => lockImage;

    public Image SelectImage => selectImage;

    /// <summary>
    /// Setting this draws nothing; it only stops hovering from touching the frame, so
    /// SetSelectImage has to be called as well to show the choice.
    /// </summary>
    public bool IsSelect { get; set; }

    public static PaintPreviewButton Build(int index) =>
        Widget<PaintPreviewButton>(swatch =>
        {
            var content = Box(
                    swatch.paintImage = Picture().Set(image => image.Fit = ImageFit.Cover).Fill(4),
                    swatch.lockImage = Icon("lock", 28).At(Anchor.Center).Set(image => image.Enabled = false),
                    swatch.selectImage = SelectionFrame().Set(image => image.Enabled = false)
                )
                .On(Plates.Well)
                .Size(Side)
                .Named($"Swatch{index + 1}");
            // The name above counts from one, so index 0 gives Swatch1, and the tap action is left
            // for code to add through Button.
            swatch.button = content.Tappable(WiredByCode);
            return content;
        });

    public void OnPointerEnter(PointerEvent pointer) => Hover(true);

    public void OnPointerExit(PointerEvent pointer) => Hover(false);

    public void SetSelectImage(bool isOn)
    {
        if (selectImage != null)
            selectImage.Enabled = isOn;
    }

    private void Hover(bool isOn)
    {
        // A chosen swatch keeps its frame when the pointer leaves, and a locked one does not light
        // up when it enters.
        if (!IsSelect && !lockImage.Enabled)
            SetSelectImage(isOn);
    }
}
