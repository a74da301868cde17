namespace Vardok.Client;

/// <summary>Marks the static method that builds the scene of the screen in whose class it is declared.</summary>
public sealed class BuildsScreenAttribute() : BuildsAttribute("")
{
    protected override string PatternFor(Type owner) => $"View/{owner.Name}/{owner.Name}{AssetPath.SceneExtension}";
}
