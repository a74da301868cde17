namespace Vardok.Platform;

/// <summary>How a surface mixes with what is already drawn behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>The look of a surface: its colour is vertex colour x texture x tint, lit or not.</summary>
public sealed class Material : Asset
{
    public Material(string name) => Name = name;

    public bool Lit { get; set; } = true;

    /// <summary>Opaque surfaces show their front only; the others show both sides and hide nothing behind them.</summary>
    public BlendMode Blend { get; set; }

    public Color Tint { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Recolours an image. Each row makes one output channel: M12 is the share of green in red.</summary>
    public Matrix4x4? ColorMatrix { get; set; }

    /// <summary>Marks the ground: shadows fall on the parts of the mesh that lie at the height of its object.</summary>
    public bool ReceivesShadows { get; set; }

    /// <summary>An unlit, see-through material, as marks on the ground and streaks use.</summary>
    public static Material Overlay(string name, Color tint, BlendMode blend = BlendMode.Alpha) =>
        new(name)
        {
            Lit = false,
            Blend = blend,
            Tint = tint,
        };

    public Material Copy() =>
        new(Name)
        {
            Lit = Lit,
            Blend = Blend,
            Tint = Tint,
            MainTexture = MainTexture,
            ColorMatrix = ColorMatrix,
            ReceivesShadows = ReceivesShadows,
        };
}
