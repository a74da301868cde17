namespace Vardok.Client;

/// <summary>Dresses the kit's texts.</summary>
public static class KitTypography
{
    extension(CustomText text)
    {
        public CustomText Bold() => text.Set(own => own.Font = Font.Bold);

        public CustomText Muted() => text.Tinted(Theme.Muted);

        public CustomText FontSize(float size) => text.Set(own => own.FontSize = size);

        public CustomText Centered() => text.Set(own => own.HorizontalAlign = Align.Center);

        public CustomText RightAligned() => text.Set(own => own.HorizontalAlign = Align.End);

        public CustomText Wrapping() => text.Set(own => own.Wraps = true);

        /// <summary>The arguments shown until code gives others.</summary>
        public CustomText Args(params object[] arguments) => text.Set(own => own.Params = arguments);

        /// <summary>For names and messages that players write: they may end in an ellipsis.</summary>
        public CustomText PlayerText() => text.Set(own => own.MayTruncate = true);

        /// <summary>A dark outline and a drop shadow, for text over the map or a picture. Give the size first.</summary>
        public CustomText Outlined()
        {
            (text.OutlineWidth, text.OutlineColor) = (MathF.Max(1.5f, text.FontSize / 12), Theme.Ink);
            var shadow = text.AddCustomOutline();
            (shadow.UseOutline, shadow.OutlineEffectDistance) = (false, Vector2.Zero);
            (shadow.ShadowColor, shadow.ShadowEffectDistance) = (
                Theme.Ink,
                new Vector2(0, -MathF.Round(text.FontSize / 14))
            );
            return text;
        }

        /// <summary>For a figure that lies over a bar: a heavier outline keeps light letters apart from a light fill.</summary>
        public CustomText OverFill()
        {
            text.Outlined().OutlineWidth = MathF.Max(2.5f, text.FontSize / 6);
            return text;
        }
    }
}
