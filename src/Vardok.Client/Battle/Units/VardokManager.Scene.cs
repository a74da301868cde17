/*
 * Assembles the manager in code, with one unit template per side and the selection cursor under a
 * holder that is switched off. CreateVardok later copies the template of the unit's side, so
 * whatever is set on a template here carries over to its units.
 */
namespace Vardok.Client;

public sealed partial class VardokManager
{
    internal static VardokManager Build(Transform parent)
    {
        var manager = new SceneObject(nameof(VardokManager), parent).AddComponent<VardokManager>();
        var templates = new SceneObject("Templates", manager.Transform);
        // Switched off before the templates are built beneath it, so that they serve only as
        // sources for copies and never act in the battle themselves.
        templates.SetActive(false);
        manager.attackerTemplate = Vardok.BuildTemplate(BattleManager.BattleGroup.Attacker, templates.Transform);
        manager.defenserTemplate = Vardok.BuildTemplate(BattleManager.BattleGroup.Defenser, templates.Transform);
        manager.SelectVardokCursorTemplate = BuildCursor(templates.Transform);
        // Overrides the field's default of 40; a unit moving at speed 2 raises 24 particles a
        // second.
        manager.DustRate = 12;
        return manager;
    }

    private static SceneObject BuildCursor(Transform parent)
    {
        var arrow = Box(
                Mark(Symbols.Tail, 30).Tinted(Theme.Ink).At(Anchor.Center),
                Mark(Symbols.Tail, 20).Tinted(Theme.Brass).At(Anchor.Center, 0, 1)
            )
            .Size(30)
            .At(Anchor.Center)
            .Bobbing(5, 0.8f);
        var cursor = Box(arrow)
            .Size(30)
            .Named("SelectCursor")
            .With((Billboard billboard) => billboard.Offset = Vector3.Up * 0.5f);
        cursor.SetParent(parent, keepWorldPlacement: false);
        return cursor.SceneObject;
    }
}
