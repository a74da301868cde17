/*
 * Answers which graphic lies on top at a screen point. Find ranks the canvases that sort
 * themselves and walks the tree of each one that could still win, through a Search that tries
 * children before their parent. Canvases take part from Add until Remove.
 */
namespace Vardok.Platform;

/// <summary>Finds the top-most graphic at a screen point among all canvases.</summary>
/// <remarks>Sorting alone decides, so that billboards in the world can lie above a screen's gesture surface.</remarks>
internal sealed class HitTester
{
    private readonly List<Canvas> canvases = [];

    public IReadOnlyList<Canvas> Canvases => canvases;

    public void Add(Canvas canvas) => canvases.Add(canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public Graphic? Find(Vector2 screenPoint)
    {
        Graphic? top = null;
        (int, int, bool) topRank = (int.MinValue, 0, false);
        foreach (var canvas in canvases)
        {
            if (!canvas.SortsItself || !canvas.IsShown)
                continue;
            var onScreen = !canvas.Root.InWorld;
            // Compared from left to right, and true ranks above false: (0, 5, true) beats (0, 5,
            // false), which beats (0, 4, true).
            var rank = ((int)canvas.SortingLayer, canvas.SortingOrder, onScreen);
            // Ranking first spares the walk of canvases that cannot win. On equal ranks the canvas
            // added later wins if it has a hit.
            if (
                rank.CompareTo(topRank) >= 0
                && new Search(canvas, screenPoint, onScreen).In(canvas.Transform, Inheritance.Above(canvas)) is { } hit
            )
                (top, topRank) = (hit, rank);
        }
        return top;
    }

    /// <summary>
    /// The nearest Raycaster decides, even when disabled; with none up to the outermost canvas
    /// there is no input.
    /// </summary>
    private static bool TakesInput(Canvas? canvas) =>
        canvas is not null && (canvas.GetComponent<Raycaster>()?.Enabled ?? TakesInput(canvas.Outer));

    private readonly struct Search(Canvas canvas, Vector2 screenPoint, bool onScreen)
    {
        public Graphic? In(Transform transform, Inheritance inherited)
        {
            if (!canvas.Open(transform, ref inherited, out var graphic, out var mask) || !inherited.BlocksRaycasts)
                return null;
            if (mask is not null && onScreen && !Covers(mask.RectTransform))
                return null;
            // Later siblings are tried first, and a hit among them hides the earlier ones and this
            // object's own graphic.
            for (var i = transform.ChildCount - 1; i >= 0; i--)
                if (In(transform.GetChild(i), inherited) is { } hit)
                    return hit;
            return
                graphic is { RaycastTarget: true }
                && Covers(graphic.RectTransform)
                && TakesInput(graphic.GetComponentInParent<Canvas>())
                ? graphic
                : null;
        }

        private bool Covers(RectTransform rect) =>
            canvas.ScreenToLocal(rect, screenPoint, out var local) && rect.Rect.Contains(local);
    }
}
