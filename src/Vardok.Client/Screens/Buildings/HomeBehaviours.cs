namespace Vardok.Client;

/// <summary>The table of which behaviours the buildings of the player's own base carry.</summary>
internal static class HomeBehaviours
{
    /// <summary>Adds the role's behaviours to a template that has its building component already.</summary>
    public static void AddTo(SceneObject template, BuildingRoleTypeId role) { }
}
