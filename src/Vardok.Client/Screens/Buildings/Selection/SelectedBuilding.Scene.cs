namespace Vardok.Client.View;

public sealed partial class SelectedBuilding
{
    private const int WidestBuilding = 6;

    /// <summary>By the building's width, from 1.</summary>
    private readonly LayoutMarker[] resMarker;

    /// <summary>The light of every building, and that of the trade field.</summary>
    private readonly SceneObject[] resLight;

    private readonly ConstructionMenu resConstructionMenu;

    private SelectedBuilding()
    {
        resMarker = [.. Enumerable.Range(1, WidestBuilding).Select(LayoutMarker.Build)];
        resLight = [BuildLight(Theme.Paper.Lighten(0.5f)), BuildLight(Theme.Sky.Lighten(0.35f))];
        resConstructionMenu = ConstructionMenu.Build();
        ResAttackRange = AttackRange.Build();
    }

    public AttackRange ResAttackRange { get; }

    /// <summary>An empty selection with its templates, for the scene of a map screen.</summary>
    public static SelectedBuilding Build() => new();

    /// <summary>A breathing square of light one cell wide, which fades out beyond its edge.</summary>
    private static SceneObject BuildLight(Color color)
    {
        var shape = new GroundShape();
        foreach (var reach in (float[])[1.2f, 1.3f, 1.4f, 1.5f, 1.6f])
        {
            var corner = new Vector2(reach * MapManager.CellSize / 2);
            shape.Rectangle(color.WithAlpha(0.22f), -corner, corner);
        }

        var root = new SceneObject("SelectionLight");
        var glow = GroundShape.Mark("Glow", root.Transform, shape.ToMesh(), Color.White, sortingOrder: 3);
        var dim = Color.White.WithAlpha(0.55f);
        glow.Playing(
            new Clip()
                .Tint(tint => glow.Tint = tint, Ease.InOutSine, (0, Color.White), (0.6f, dim), (1.2f, Color.White))
                .Loop()
        );
        return root;
    }
}
