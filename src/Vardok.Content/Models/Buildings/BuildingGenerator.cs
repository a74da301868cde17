using Vardok.Assets;
using Vardok.Structs.Config;

namespace Vardok.Content.Models;

/// <summary>Every model and thumbnail of the buildings, for each level from the bare site (0) to the top.</summary>
public sealed class BuildingGenerator : IContentGenerator
{
    private const float Cell = ModelExport.CellSize;

    public IEnumerable<string> Inputs =>
        [
            "src/Vardok.Content/Models/Kit",
            "src/Vardok.Content/Models/Thumbnails",
            "src/Vardok.Content/Models/Buildings",
            "content/tables/building-kinds.csv",
        ];

    public IEnumerable<ContentItem> Generate(ContentFolder content)
    {
        var kinds = BuildingKind.ReadAll(content);
        return
        [
            .. kinds.Where(kind => kind.Model.Length > 0).SelectMany(Prefabs),
            .. kinds.SelectMany(Thumbnails),
            .. Scaffolding(kinds),
        ];
    }

    private static IEnumerable<ContentItem> Prefabs(BuildingKind kind) =>
        Enumerable
            .Range(0, kind.TopLevel + 1)
            .SelectMany(level => Forms(kind, level))
            .Append((Name: "damage", Make: () => Scenery(BuildingModels.Ruin(kind))))
            .Select(form => new ContentItem($"{kind.Folder}/Model/Prefab/{form.Name}.prefab", form.Make));

    private static IEnumerable<(string Name, Func<byte[]> Make)> Forms(BuildingKind kind, int level)
    {
        string name = $"Lv_{level:00}";
        var grade = kind.GradeAt(level);
        switch (kind.Type)
        {
            case BuildingTypeId.Wall:
                yield return ($"01_{name}", () => Facility(kind, BuildingModels.Standing(kind, grade)));
                yield return (
                    $"02_{name}",
                    () => Scenery(BuildingModels.Body(kit => WallModels.Joint(kit, grade, 270)))
                );
                yield return (
                    $"03_{name}",
                    () => Scenery(BuildingModels.Body(kit => WallModels.Joint(kit, grade, 180)))
                );
                break;
            case BuildingTypeId.Rail:
                foreach (int shape in Enumerable.Range(1, RailwayModels.TrackShapes))
                foreach (bool gunStart in new[] { false, true })
                    yield return (
                        $"{shape:00}_{name}{(gunStart ? "_s" : "")}",
                        () => Scenery(BuildingModels.Body(kit => RailwayModels.Track(kit, shape, gunStart)))
                    );
                break;
            default:
                yield return (name, () => Facility(kind, AtLevel(kind, level, hostile: false)));
                if (kind.FliesColours)
                    yield return ($"{name}_E", () => Facility(kind, AtLevel(kind, level, hostile: true)));
                if (!kind.IsObstacle && kind.Size > 1)
                    yield return (
                        $"Half_{name}",
                        () => Facility(kind, Damage.Battered(AtLevel(kind, level, hostile: true)))
                    );
                break;
        }
    }

    /// <summary>A site is the first level's pieces without their faces, so that everything finds the parts it looks for.</summary>
    private static Piece AtLevel(BuildingKind kind, int level, bool hostile)
    {
        var model = BuildingModels.Standing(kind, kind.GradeAt(level, hostile));
        if (level > 0 || kind.IsObstacle || kind.IsTrain || kind.Size == 1)
            return model;
        foreach (var (piece, _) in model.Walk())
            piece.Faces = piece.Name == "body" ? MeshKit.Build(kit => SiteModels.Site(kit, kind.Size)).Faces : [];
        return model;
    }

    private static byte[] Scenery(Piece model) => ModelExport.Write(new ModelExport().ToNode(model));

    private static byte[] Facility(BuildingKind kind, Piece model)
    {
        var root = new ModelExport { Restless = kind.Type == BuildingTypeId.Gate }.ToNode(model);

        // Lines of fire run along the ground, so the box reaches below it; only walls fill their cells to the edge.
        float width =
            Cell
            * (
                kind.IsTrain ? 2
                : kind.Size == 1 || kind.Type == BuildingTypeId.Forest ? kind.Size
                : kind.Size - .5f
            );
        root.Collider = ModelCollider.Box(new(0, Cell / 2, 0), new(width, Cell * 2, width));
        if (kind.IsObstacle)
            root.Layer = "Obstacle";
        string finisher =
            kind.IsObstacle ? ModelFinishers.Decoration
            : kind.Type == BuildingTypeId.Wall ? ""
            : ModelFinishers.Building;
        return ModelExport.Write(root, finisher);
    }

    /// <summary>Two levels share a thumbnail, which shows the higher; the very first shows what a new building looks like.</summary>
    private static IEnumerable<ContentItem> Thumbnails(BuildingKind kind) =>
        Enumerable
            .Range(0, (kind.TopLevel + 1) / 2 + 1)
            .Select(number => new ContentItem(
                $"{kind.Folder}/Thumbnail/Lv_{number:00}.png",
                () =>
                    Thumbnail.OfBuilding(BuildingModels.Posed(kind, kind.GradeAt(number == 1 ? 1 : number * 2))).ToPng()
            ));

    private static IEnumerable<ContentItem> Scaffolding(List<BuildingKind> kinds) =>
        from size in kinds.GroupBy(kind => kind.IsTrain ? "R" : $"{kind.Size}")
        let kind = size.First()
        from level in Enumerable.Range(0, size.Max(each => each.TopLevel) + 1)
        select new ContentItem(
            $"Buildings/Facilities/Scaffolding/Model/Prefab/CS_size{size.Key}_Lv_{level:00}.prefab",
            () =>
                ModelExport.Write(
                    new ModelExport { Restless = true }.ToNode(
                        BuildingModels.Body(kit => SiteModels.Scaffolding(kit, kind.IsTrain ? 2 : kind.Size, kind.Size))
                    ),
                    ModelFinishers.Scenery
                )
        );
}
