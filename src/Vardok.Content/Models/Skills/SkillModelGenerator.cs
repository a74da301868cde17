/*
 * Pairs each build action of SkillModels with a prefab path and a delegate. The mesh is built and
 * exported only when that delegate runs, so listing the items makes no geometry.
 */
using Vardok.Assets;

namespace Vardok.Content.Models;

/// <summary>The models of the skill presentations and of the alliance's support fire.</summary>
public sealed class SkillModelGenerator : IContentGenerator
{
    public IEnumerable<string> Inputs => ["src/Vardok.Content/Models/Kit", "src/Vardok.Content/Models/Skills"];

    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        [
            .. Items(SkillModels.Drops, ModelFinishers.SupplyDrop),
            .. Items(SkillModels.Bombers, ModelFinishers.Bomber),
            .. Items(SkillModels.Missiles, finisher: ""),
        ];

    /// <summary>
    /// The name is both folder and file, as in SkillModel/AP_Bomber_01/Prefab/AP_Bomber_01.prefab,
    /// so two models with one name would share a path.
    /// </summary>
    private static IEnumerable<ContentItem> Items(
        IEnumerable<(string Name, Action<MeshKit> Build)> models,
        string finisher
    ) =>
        models.Select(model => new ContentItem(
            $"SkillModel/{model.Name}/Prefab/{model.Name}.prefab",
            () => ModelExport.Write(new ModelExport { Undersides = true }.ToNode(MeshKit.Build(model.Build)), finisher)
        ));
}
