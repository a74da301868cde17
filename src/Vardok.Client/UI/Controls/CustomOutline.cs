namespace Vardok.Client;

/// <summary>Draws a drop shadow and a ring of diagonal copies behind a text.</summary>
public sealed class CustomOutline : Outline
{
    /// <summary>The shadow starts from the ring's point half way between straight down and down to the right.</summary>
    private static readonly Vector2 ShadowLean = new(0.38268328f, -0.9238796f);

    public bool UseOutline { get; set; } = true;

    public bool UseShadow { get; set; } = true;

    public Vector2 OutlineEffectDistance { get; set; } = new(1.25f, 1.25f);

    public Vector2 ShadowEffectDistance { get; set; } = new(1.25f, -1.25f);

    public Color OutlineColor { get; set; } = Color.Black;

    public Color ShadowColor { get; set; } = Color.Black;

    public int OutlineTextCount { get; set; } = 4;

    public void ModifyVertices(List<UiVertex>? vertices)
    {
        if (vertices is null)
            return;
        var block = vertices.Count;
        if (UseShadow)
            CastShadow(vertices, block, ShadowColor, ShadowEffectDistance + OutlineEffectDistance * ShadowLean);
        if (!UseOutline)
            return;

        var copies = UseShadow && OutlineColor == ShadowColor ? OutlineTextCount - 1 : OutlineTextCount;
        for (var i = 0; i < copies; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau * 0.25f + MathF.PI / 4);
            CastShadow(vertices, block, OutlineColor, new Vector2(sin, cos) * OutlineEffectDistance);
        }
    }

    protected override void ModifyMesh(UiMesh mesh) => ModifyVertices(mesh.Vertices);
}
