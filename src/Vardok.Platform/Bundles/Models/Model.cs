namespace Vardok.Platform;

/// <summary>A template or scene that is pure data: a tree of nodes, optionally finished by a named piece of code.</summary>
public sealed record Model(ModelNode Root)
{
    /// <summary>The name of a <see cref="FinishesModelAttribute"/> method, or empty for none.</summary>
    public string Finisher { get; init; } = "";

    /// <summary>What the finisher is told about this model.</summary>
    public string Argument { get; init; } = "";

    /// <summary>Makes the dormant scene objects.</summary>
    public SceneObject Build()
    {
        var root = Root.Build(parent: null, []);
        if (Finisher.Length > 0)
            BuilderRegistry.GetFinisher(Finisher)(root, Argument);
        return root;
    }
}
