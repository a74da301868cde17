/*
 * Builds a clipped row of tiles with a handle at its end, and slides the row left until the handle
 * alone is in view. Opening, closing and toggling all end in Slide, which keeps the flag, the
 * arrows and the position in step. Build sets the row and its closing movement; OnCreated then
 * records the opened position, from which both targets are worked out.
 */
namespace Vardok.Client.View;

/// <summary>A bar of buttons that slides out of view to the left and back.</summary>
public sealed class FoldingMenu : CachedBehaviour
{
    private const float SlideSeconds = 0.5f;
    private const float HandleWidth = 32;

    private RectTransform root = null!;
    private SceneObject leftArrow = null!;
    private SceneObject rightArrow = null!;
    private Vector2 openedPosition;
    private Vector2 closeMovement;
    private bool isOpened = true;

    /// <summary>A bar of square tiles, of which only the handle stays in view when it is closed.</summary>
    public static FoldingMenu Build(float tileSize, params Component[] tiles) =>
        Widget<FoldingMenu>(menu =>
        {
            // Counts one unit of spacing for each tile: 4 tiles of 100 with a unit of 8 would give
            // 4 * 108 = 432, the distance the row moves left.
            var travel = tiles.Length * (tileSize + Theme.Unit);
            var handle = FaceButton(
                    Tone.Hud,
                    menu.ToggleMenu,
                    Mark(Symbols.Left, 18).As(out menu.leftArrow),
                    Mark(Symbols.Right, 18).As(out menu.rightArrow).Hidden()
                )
                .Pad(0, 0, 0, Tone.LipHeight)
                .Size(HandleWidth, tileSize)
                .Sounding(SeId.None)
                .Named("Fold");
            menu.closeMovement = new Vector2(-travel, 0);
            menu.root = Row([.. tiles, handle]).At(Anchor.Left, Theme.Unit);
            return Box(menu.root)
                .Size(travel + HandleWidth + 2 * Theme.Unit, tileSize + 2 * Theme.Unit)
                .Clipped()
                .Named(nameof(FoldingMenu));
        });

    public void OpenMenu(bool animate) => Slide(open: true, animate);

    public void CloseMenu(bool animate)
    {
        Slide(open: false, animate);
        // The handle itself is built without a sound, so an animated close plays its own; a jump
        // without animation stays silent.
        if (animate)
            SoundService.Instance.PlaySe(SeId.Se004);
    }

    public void ToggleMenu()
    {
        if (isOpened)
            CloseMenu(animate: true);
        else
            OpenMenu(animate: true);
    }

    protected override void OnCreated()
    {
        // Taken before the first Slide, which would otherwise compute its target from a zero
        // position.
        openedPosition = root.AnchoredPosition;
        Slide(isOpened, animate: false);
    }

    private void Slide(bool open, bool animate)
    {
        // The flag changes at once, not when the tween ends, so a click in mid-slide turns the bar
        // back. Targets start from openedPosition rather than the current position, so repeated
        // calls do not add up.
        isOpened = open;
        leftArrow.SetActive(open);
        rightArrow.SetActive(!open);
        var position = open ? openedPosition : openedPosition + closeMovement;
        if (animate)
            Tween.MoveAnchored(root, position, SlideSeconds, Ease.OutQuart);
        else
            root.AnchoredPosition = position;
    }
}
