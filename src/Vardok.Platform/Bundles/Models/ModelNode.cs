namespace Vardok.Platform;

/// <summary>One object of a <see cref="Model"/>, placed relative to its parent.</summary>
public sealed class ModelNode(string name)
{
    public string Name { get; set; } = name;

    public Vector3 Position { get; set; }

    public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>The layer's name, since layer numbers differ from run to run.</summary>
    public string Layer { get; set; } = "Default";

    public string Tag { get; set; } = "";

    public bool Active { get; set; } = true;

    public Mesh? Mesh { get; set; }

    /// <summary>The look of the mesh; its texture is not stored, but named by <see cref="TexturePath"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>The asset path of the material's texture, or empty for none.</summary>
    public string TexturePath { get; set; } = "";

    public bool CastsShadow { get; set; } = true;

    /// <summary>False for a part that keeps moving and so must never be merged into a combined mesh.</summary>
    public bool Combinable { get; set; } = true;

    public ModelCollider? Collider { get; set; }

    public List<ModelNode> Children { get; init; } = [];

    /// <summary>This node and all below it, depth first.</summary>
    public IEnumerable<ModelNode> Subtree() => Children.SelectMany(child => child.Subtree()).Prepend(this);

    internal SceneObject Build(Transform? parent, Dictionary<(Material, string), Material> textured)
    {
        var built = new SceneObject(Name, parent) { Layer = Layers.Define(Layer), Tag = Tag };
        built.Transform.LocalPosition = Position;
        built.Transform.LocalRotation = Rotation;
        built.Transform.LocalScale = Scale;
        built.SetActive(Active);
        if (Mesh is not null && Material is not null)
        {
            var renderer = built.AddComponent<MeshRenderer>();
            renderer.Mesh = Mesh;
            renderer.Material = TexturePath.Length == 0 ? Material : WithTexture(Material, textured);
            renderer.CastsShadow = CastsShadow;
            renderer.Combinable = Combinable;
        }
        Collider?.AddTo(built, Mesh);
        foreach (var child in Children)
            child.Build(built.Transform, textured);
        return built;
    }

    private Material WithTexture(Material plain, Dictionary<(Material, string), Material> textured)
    {
        if (!textured.TryGetValue((plain, TexturePath), out var material))
        {
            material = textured[(plain, TexturePath)] = plain.Copy();
            material.MainTexture = Bundled.Load<Texture>(TexturePath);
        }
        return material;
    }
}
