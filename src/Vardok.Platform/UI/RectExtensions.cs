namespace Vardok.Platform;

/// <summary>Conversions between interface elements and the screen, whose points are pixels from the bottom left.</summary>
public static class RectExtensions
{
    extension(RectTransform rect)
    {
        /// <summary>The upright rectangle around the element; on a screen canvas, in reference units from the centre.</summary>
        public Rect WorldRect => Enclose(rect.Rect, rect.LocalToWorld);

        /// <summary>The screen point at which the middle of the element is shown.</summary>
        public Vector2 ScreenCenter => rect.LocalToScreen(rect.Rect.Center);

        public Vector2 LocalToScreen(Vector2 local) =>
            rect.GetComponentInParent<Canvas>()?.WorldToScreen(rect.TransformPoint(local.WithZ(0))) ?? default;

        /// <summary>The upright rectangle, in screen pixels, around the element shown on this canvas, which must be the
        /// nearest one around it; an empty one at the origin without a canvas.</summary>
        public Rect ScreenRectOn(Canvas? canvas)
        {
            if (canvas is null)
                return default;
            var local = rect.Rect;
            Vector2 Corner(float x, float y) => canvas.WorldToScreen(rect.TransformPoint(new Vector3(x, y, 0)));
            var (a, b) = (Corner(local.XMin, local.YMin), Corner(local.XMax, local.YMax));
            var (c, d) = (Corner(local.XMin, local.YMax), Corner(local.XMax, local.YMin));
            return Rect.FromMinMax(
                Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
                Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
            );
        }

        public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
        {
            local = default;
            return rect.GetComponentInParent<Canvas>()?.ScreenToLocal(rect, screenPoint, out local) ?? false;
        }

        public bool ContainsScreenPoint(Vector2 screenPoint) =>
            rect.ScreenToLocal(screenPoint, out var local) && rect.Rect.Contains(local);

        /// <summary>Stretches the element over its parent, less a margin.</summary>
        public void FillParent(Insets margin = default)
        {
            rect.Place(Vector2.Zero, Vector2.One, rect.Pivot, Vector2.Zero, Vector2.Zero);
            rect.SetOffsets(new Vector2(margin.Left, margin.Bottom), new Vector2(-margin.Right, -margin.Top));
        }
    }

    internal static Rect Enclose(Rect local, in Matrix4x4 matrix)
    {
        var centre = Vector2.Transform(local.Center, matrix);
        var reach =
            (
                Vector2.Abs(new Vector2(matrix.M11, matrix.M12)) * local.Width
                + Vector2.Abs(new Vector2(matrix.M21, matrix.M22)) * local.Height
            ) / 2;
        return new Rect(centre - reach, 2 * reach);
    }
}
