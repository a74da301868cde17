/*
 * Lists the terrain scenes to be generated: one for each landscape, the hall, and a match field on
 * the second landscape with named spots for the tanks. Scene wraps a building function in a
 * content item, so the model is built when the item's content is asked for and not when the list
 * is made. Spot names, tag and count come from MatchFieldLayout.
 */
using Vardok.Assets;

namespace Vardok.Content.Models;

/// <summary>The scenes that lie under the bases, and the garage's hall.</summary>
public sealed class TerrainGenerator : IContentGenerator
{
    /// <summary>
    /// RailwayModels is listed because TerrainModel draws its trade line with it, and
    /// MatchFieldLayout because the spots' names and count end up in the scene.
    /// </summary>
    public IEnumerable<string> Inputs =>
        [
            "src/Vardok.Content/Models/Kit",
            "src/Vardok.Content/Models/Terrains",
            "src/Vardok.Content/Models/Buildings/RailwayModels.cs",
            "src/Vardok.Assets/Layout/MatchFieldLayout.cs",
        ];

    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        [
            .. Landscape.All.Select(
                (land, number) =>
                    Scene($"Terrain_{number:00}", () => new TerrainModel(land, tradeLine: number == 0).Build())
            ),
            Scene("TankFactory", () => MeshKit.Build(HallModel.Build)),
            Scene(
                MatchFieldLayout.TerrainName,
                () => new TerrainModel(Landscape.All[1], tradeLine: false).Build(),
                MatchStartSpots
            ),
        ];

    /// <summary>
    /// Where the two alliances' tanks halt, facing each other across the field: each side in two staggered ranks,
    /// the own side on the left.
    /// </summary>
    private static IEnumerable<ModelNode> MatchStartSpots() =>
        from first in new[] { MatchFieldLayout.AllyFirstSpot, MatchFieldLayout.EnemyFirstSpot }
        from index in Enumerable.Range(0, MatchFieldLayout.SpotsPerSide)
        let facing = first == MatchFieldLayout.AllyFirstSpot ? 1 : -1
        let rank = index % 2
        let file = index / 2
        select new ModelNode($"{MatchFieldLayout.SpotPrefix}{first + index:D2}")
        {
            // Ally index 3 is rank 1, file 1: x is -(1.05 + .5 + .08) = -1.63 and z is -.62 + .31
            // = -.31. Its quarter turn points +z, a tank's front, to +x; the enemy side has both
            // signs reversed.
            Tag = MatchFieldLayout.SpotTag,
            Position = new Vector3(
                -facing * (1.05f + rank * 0.5f + file % 2 * 0.08f),
                0,
                (file - 2) * 0.62f + rank * 0.31f
            ),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * MathF.PI / 2),
        };

    private static ContentItem Scene(string name, Func<Piece> build, Func<IEnumerable<ModelNode>>? marks = null) =>
        new(
            $"Terrains/{name}/{name}.scene",
            () =>
            {
                var root = new ModelExport().ToNode(build());
                root.Name = name;
                // The spots become direct children of the root, beside the model's own nodes.
                // Scenes without marks add nothing.
                root.Children.AddRange(marks?.Invoke() ?? []);
                return ModelExport.Write(root);
            }
        );
}
