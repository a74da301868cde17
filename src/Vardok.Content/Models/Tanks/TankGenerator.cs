/*
 * Lists the output files for tanks, paint swatches and debris as paths with delegates that make
 * their bytes. Generate reads the paint and tank tables at once, then combines every tank with
 * every paint, and each nation and type pair with the factory paint. Meshes and images are made
 * only when a delegate runs, from TankModel for shapes and Liveries for colours.
 */
using Vardok.Assets;
using Vardok.Structs.Config;

namespace Vardok.Content.Models;

/// <summary>Every tank in both qualities with its wreck, paint textures and thumbnails, and the swatches of the paints.</summary>
public sealed class TankGenerator : IContentGenerator
{
    private const int DebrisKinds = 4;

    /// <summary>Just under half a cell, so that any tank fits through a breach of one wall piece.</summary>
    private const float BattleRadius = .12f;

    public IEnumerable<string> Inputs =>
        [
            "src/Vardok.Content/Models/Kit",
            "src/Vardok.Content/Models/Thumbnails",
            "src/Vardok.Content/Models/Tanks",
            "content/tables/tanks.csv",
            "content/tables/tank-looks.csv",
            "content/tables/paints.csv",
        ];

    public IEnumerable<ContentItem> Generate(ContentFolder content)
    {
        var paints = Liveries.ReadPaints(content);
        var tanks = TankDesign.ReadAll(content).ToList();
        // A tank yields two prefabs and one texture per paint in each quality, and one thumbnail
        // per paint; six paints make 2 × (2 + 6) + 6 = 22 items. Distinct keeps tanks of one
        // nation and type from listing the same factory swatches twice. The swatch textures are
        // looked up here, so a paint that Liveries doesn't know throws before any item is
        // returned.
        return
        [
            .. tanks.SelectMany(tank =>
                Models(tank, paints, detailed: false)
                    .Concat(Models(tank, paints, detailed: true))
                    .Concat(paints.Select(paint => Picture(tank, paint)))
            ),
            .. paints.SelectMany(paint => Swatches(paint, Liveries.Paint(paint, CountryId.Us, VardokType.Medium))),
            .. tanks
                .Select(tank => (tank.Nation, tank.Type))
                .Distinct()
                .SelectMany(kind =>
                    Swatches(
                        PaintSwatches.FactoryIcon(Liveries.FactoryPaint, kind.Nation, kind.Type),
                        Liveries.Paint(Liveries.FactoryPaint, kind.Nation, kind.Type)
                    )
                ),
            .. Enumerable
                .Range(1, DebrisKinds)
                .Select(number => new ContentItem(
                    $"Tanks/Dmg_Parts/Model/Prefab/Dmg_parts_{number:00}.prefab",
                    () => ModelExport.Write(new ModelExport().ToNode(TankModel.Debris(number)))
                )),
        ];
    }

    private static IEnumerable<ContentItem> Models(TankDesign tank, List<string> paints, bool detailed)
    {
        string folder = $"Tanks/{tank.Model}/{(detailed ? "HighModel" : "LowModel")}";
        string TexturePath(string paint) => $"{folder}/base_df_{paint}.tga";
        int size = detailed ? 256 : 64;

        // The prefab names the factory texture, which is written below only if the paints table
        // lists the factory paint.
        yield return new(
            $"{folder}/Prefab/model.prefab",
            () => Whole(tank, detailed, TexturePath(Liveries.FactoryPaint))
        );
        yield return new(
            $"{folder}/Prefab/damage.prefab",
            () => ModelExport.Write(new ModelExport().ToNode(TankModel.Wreck(tank, detailed)))
        );
        foreach (string paint in paints)
            yield return new(
                TexturePath(paint),
                () => PixelGrid.Paint(size, size, Liveries.Paint(paint, tank.Nation, tank.Type).At).ToPng()
            );
    }

    private static byte[] Whole(TankDesign tank, bool detailed, string texturePath)
    {
        var model = TankModel.Whole(tank, detailed);
        var root = new ModelExport { TexturePath = texturePath, Undersides = detailed }.ToNode(model);

        // Close views frame the detailed model by its collider, so that one encloses the whole tank.
        float radius = detailed
            ? model.Flatten().SelectMany(face => face.Points).Max(point => point.Length()) * ModelExport.CellSize
            : BattleRadius;
        // Points are in cells and are measured from the origin, where the sphere is centred, so
        // CellSize scales the farthest one; BattleRadius is used as it stands.
        root.Collider = ModelCollider.Sphere(Vector3.Zero, radius);
        return ModelExport.Write(root, ModelFinishers.Tank);
    }

    private static ContentItem Picture(TankDesign tank, string paint) =>
        new(
            $"Tanks/{tank.Model}/Thumbnail/thumbnail_{paint}.png",
            () =>
                Thumbnail
                    .OfTank(TankModel.Whole(tank, detailed: true), Liveries.Paint(paint, tank.Nation, tank.Type))
                    .ToPng()
        );

    /// <summary>A paint's wide and square swatches; the factory paint's plain ones show an ordinary tank's.</summary>
    private static IEnumerable<ContentItem> Swatches(string icon, PaintTexture texture)
    {
        // The .375 is 96 / 256, so the pattern keeps its proportions in the wide image.
        yield return new(
            PaintSwatches.Path(icon, square: false),
            () => PixelGrid.Paint(256, 96, uv => texture.Pattern(uv * new Vector2(1, .375f))).ToPng()
        );
        // Half the pattern's range over 96 pixels shows it at 192 pixels a unit, against 256 in
        // the wide swatch.
        yield return new(
            PaintSwatches.Path(icon, square: true),
            () => PixelGrid.Paint(96, 96, uv => texture.Pattern(uv * .5f)).ToPng()
        );
    }
}
