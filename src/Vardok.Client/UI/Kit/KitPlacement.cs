namespace Vardok.Client;

/// <summary>Sizes and places the kit's parts.</summary>
public static class KitPlacement
{
    extension<T>(T part)
        where T : Component
    {
        /// <summary>A fixed size; 0 leaves that side to the content or the parent.</summary>
        public T Size(float width, float height)
        {
            part.RectTransform.SizeDelta = new Vector2(width, height);
            return part;
        }

        public T Size(float side) => part.Size(side, side);

        public T Width(float width) => part.Size(width, part.RectTransform.WantedSize.Y);

        public T Height(float height) => part.Size(part.RectTransform.WantedSize.X, height);

        public T MinWidth(float width) => part.Adjust((LayoutElement element) => element.MinWidth = width);

        public T MinHeight(float height) => part.Adjust((LayoutElement element) => element.MinHeight = height);

        public T MaxHeight(float height) => part.Adjust((LayoutElement element) => element.MaxHeight = height);

        /// <summary>Takes a share of the spare room along its row or column.</summary>
        public T Grow(float share = 1) => part.Adjust((LayoutElement element) => element.Grow = share);

        /// <summary>Its own place across its row or column.</summary>
        public T Self(Align align) => part.Adjust((LayoutElement element) => element.Align = align);

        /// <summary>Pins it to a point of its parent, outside any layout; margins run inwards, and right and up from a middle.</summary>
        public T At(Anchor anchor, float x = 0, float y = 0)
        {
            var point = PointOf(anchor);
            var rect = part.RectTransform;
            rect.Place(point, point, point, new Vector2(point.X == 1 ? -x : x, point.Y == 1 ? -y : y), rect.WantedSize);
            return part.Floating();
        }

        /// <summary>Stretches it over its parent, outside any layout.</summary>
        public T Fill(Insets margin = default)
        {
            part.RectTransform.FillParent(margin);
            return part.Floating();
        }

        public T Fill(float left, float top, float right, float bottom) =>
            part.Fill(new Insets(left, top, right, bottom));

        /// <summary>Stretches it from the bottom to the top of its parent, keeping its width and its place across.</summary>
        public T FullHeight()
        {
            var rect = part.RectTransform;
            rect.Place(
                rect.AnchorMin with
                {
                    Y = 0,
                },
                rect.AnchorMax with
                {
                    Y = 1,
                },
                rect.Pivot,
                rect.AnchoredPosition with
                {
                    Y = 0,
                },
                rect.WantedSize with
                {
                    Y = 0,
                }
            );
            return part.Floating();
        }

        /// <summary>Stretches it along one edge of its parent, keeping its own thickness.</summary>
        public T Dock(Anchor edge, float margin = 0)
        {
            var rect = part.At(edge, margin, margin).RectTransform;
            var along = edge is Anchor.Top or Anchor.Bottom ? Vector2.UnitX : Vector2.UnitY;
            var across = Vector2.One - along;
            rect.Place(
                rect.Pivot * across,
                rect.Pivot * across + along,
                rect.Pivot,
                rect.AnchoredPosition * across,
                rect.WantedSize * across - 2 * margin * along
            );
            return part.Floating();
        }

        /// <summary>Turns it counter-clockwise.</summary>
        public T Turned(float degrees)
        {
            part.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
            return part;
        }

        /// <summary>The gap between the children of a row, column, grid or list.</summary>
        public T Gap(float gap) => part.Group(group => group.Spacing = gap);

        public T Pad(Insets padding) => part.Group(group => group.Padding = padding);

        public T Pad(float horizontal, float vertical) => part.Pad(new Insets(horizontal, vertical));

        public T Pad(float left, float top, float right, float bottom) =>
            part.Pad(new Insets(left, top, right, bottom));

        /// <summary>Where the children gather along a row or column.</summary>
        public T Justify(Align align) => part.Group(group => group.Justify = align);

        /// <summary>Where the children sit across a row or column.</summary>
        public T Items(Align align) => part.Group(group => ((StackLayout)group).Align = align);

        /// <summary>Gathers the children in the middle both ways.</summary>
        public T CenterItems() => part.Justify(Align.Center).Items(Align.Center);

        private T Floating() => part.Adjust((LayoutElement element) => element.IgnoreLayout = true);

        private T Group(Action<LayoutGroup> change)
        {
            var holder = part.GetComponent<ScrollView>()?.Content ?? part.RectTransform;
            change(
                holder.GetComponent<LayoutGroup>()
                    ?? throw new InvalidOperationException($"{part} lays out no children.")
            );
            return part;
        }
    }

    private static Vector2 PointOf(Anchor anchor) => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f);
}
