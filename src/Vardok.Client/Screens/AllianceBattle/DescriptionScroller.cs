/*
 * Shows one page of a wide strip at a time and slides between pages by arrow or drag. Each route
 * changes displayIndex first and then calls Move, which slides the strip and refreshes the arrows
 * and indicator dots from that index. The number of indicators stands for the number of pages, and
 * both arrows must be set before the first frame.
 */
namespace Vardok.Client.View;

/// <summary>A strip of pages side by side, turned by its arrows or by a drag.</summary>
public sealed class DescriptionScroller : CachedBehaviour, IDragHandler
{
    private const float MoveSeconds = 0.3f;

    private RectTransform scrollObject = null!;
    private SceneObject[] indicators = [];
    private float descriptionWidth;
    private SceneObject leftArrow = null!;
    private SceneObject rightArrow = null!;

    /// <summary>In whole screen pixels.</summary>
    private float scrollThreshold = 80;
    private int displayIndex;
    private Vector2 tapStartPosition;

    public int DisplayIndex => displayIndex;

    public static DescriptionScroller AddTo(
        Component viewport,
        RectTransform strip,
        float pageWidth,
        SceneObject[] indicators
    ) =>
        viewport
            .Blocking()
            .Add<DescriptionScroller>(scroller =>
                (scroller.scrollObject, scroller.descriptionWidth, scroller.indicators) = (strip, pageWidth, indicators)
            );

    /// <summary>The arrows are built after the strip, since they call it.</summary>
    public void SetArrows(SceneObject left, SceneObject right) => (leftArrow, rightArrow) = (left, right);

    protected override void OnFirstFrame()
    {
        UpdateArrow();
        UpdateIndicator();
    }

    /// <summary>
    /// Does no range check of its own; UpdateArrow hides this arrow on the first page, and the
    /// other one on the last.
    /// </summary>
    public void MoveLeft()
    {
        displayIndex--;
        Move(displayIndex);
    }

    public void MoveRight()
    {
        displayIndex++;
        Move(displayIndex);
    }

    /// <summary>
    /// The index given sets just the strip's target, while dots and arrows follow displayIndex, so
    /// callers keep the two equal. A running slide is stopped first, so that two tweens do not pull
    /// at the strip.
    /// </summary>
    public void Move(int index)
    {
        var to = new Vector2(GetPositionX(index), scrollObject.AnchoredPosition.Y);
        Tween.Find(scrollObject.SceneObject, TweenKind.Position)?.Stop();
        Tween.MoveAnchored(scrollObject, to, MoveSeconds, Ease.OutExpo);
        UpdateIndicator();
        UpdateArrow();
    }

    /// <summary>
    /// The strip moves left as the index grows: with pages 600 wide, page 2 lies at -1200.
    /// </summary>
    public float GetPositionX(int index) => -index * descriptionWidth;

    public void UpdateArrow()
    {
        leftArrow.SetActive(displayIndex > 0);
        rightArrow.SetActive(displayIndex < indicators.Length - 1);
    }

    public void UpdateIndicator()
    {
        foreach (var indicator in indicators)
            indicator.SetActive(false);
        if (displayIndex >= 0 && displayIndex < indicators.Length)
            indicators[displayIndex].SetActive(true);
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        // A strip still sliding would otherwise work against the finger.
        Tween.Find(scrollObject.SceneObject, TweenKind.Position)?.Stop();
        tapStartPosition = pointer.Position;
    }

    public void OnDrag(PointerEvent pointer)
    {
        var at = scrollObject.AnchoredPosition;
        // The pointer moves in screen pixels and the strip in layout units, hence the division.
        scrollObject.AnchoredPosition = new(at.X + pointer.Delta.X / Screen.Scale, at.Y);
    }

    /// <summary>A short drag springs back to the page it began on.</summary>
    public void OnEndDrag(PointerEvent pointer)
    {
        var (start, end) = ((int)tapStartPosition.X, (int)pointer.Position.X);
        // From 500 to 400 is 100 pixels leftwards, past the threshold of 80, so the next page
        // comes up.
        if (Math.Abs(start - end) >= scrollThreshold)
            displayIndex += start < end ? -1 : 1;
        // Keeps a drag past either end on the outer page. The range needs at least one indicator.
        displayIndex = Math.Clamp(displayIndex, 0, indicators.Length - 1);
        Move(displayIndex);
    }
}
