namespace Vardok.Client.View;

/// <summary>The plates that an alliance battle's two sides stand on, edged in the side's colour.</summary>
internal static class AllianceBattlePlates
{
    public static Plate Side(Color edge, float edgeShade, float panelShade) =>
        new(edge.Darken(edgeShade), Theme.Panel.Darken(panelShade), Theme.Radius)
        {
            Stroke = edge,
            StrokeWidth = 2,
            Shadow = Theme.Ink.WithAlpha(0.6f),
            ShadowBlur = 16,
        };
}
