namespace Vardok.Content.Models;

/// <summary>The scenes that lie under the bases, and the garage's hall.</summary>
public sealed class TerrainGenerator : IContentGenerator
{
    public IEnumerable<string> Inputs =>
        [
            "src/Vardok.Content/Models/Kit",
            "src/Vardok.Content/Models/Terrains",
            "src/Vardok.Content/Models/Buildings/RailwayModels.cs",
        ];

    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        [
            .. Landscape.All.Select(
                (land, number) =>
                    Scene($"Terrain_{number:00}", () => new TerrainModel(land, tradeLine: number == 0).Build())
            ),
            Scene("TankFactory", () => MeshKit.Build(HallModel.Build)),
        ];

    private static ContentItem Scene(string name, Func<Piece> build) =>
        new(
            $"Terrains/{name}/{name}.scene",
            () =>
            {
                var root = new ModelExport().ToNode(build());
                root.Name = name;
                return ModelExport.Write(root);
            }
        );
}
