namespace Vardok.Platform;

/// <summary>Draws four diagonal copies of a graphic behind it.</summary>
public class Outline : MeshEffect
{
    public Color EffectColor
    {
        get;
        set => Repaint(ref field, value);
    } = Color.Black;

    public Vector2 EffectDistance
    {
        get;
        set => Repaint(ref field, value);
    } = Vector2.One;

    /// <summary>Whether the copies are as transparent as the graphic.</summary>
    public bool UseGraphicAlpha
    {
        get;
        set => Repaint(ref field, value);
    } = true;

    protected internal override void ModifyMesh(UiMesh mesh)
    {
        var count = mesh.Vertices.Count;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)])
            CastShadow(mesh.Vertices, count, EffectColor, corner * EffectDistance);
    }

    /// <summary>Moves and recolours the last <paramref name="count"/> vertices, and appends them again as they were.</summary>
    protected void CastShadow(List<UiVertex> vertices, int count, Color color, Vector2 offset)
    {
        for (int i = vertices.Count - count, end = vertices.Count; i < end; i++)
        {
            var vertex = vertices[i];
            vertices.Add(vertex);
            vertices[i] = vertex with
            {
                Position = vertex.Position + offset,
                Color = UseGraphicAlpha ? color.WithAlpha(color.A * vertex.Color.A) : color,
            };
        }
    }
}
