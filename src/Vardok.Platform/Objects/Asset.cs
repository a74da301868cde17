namespace Vardok.Platform;

/// <summary>Data that copies of an object share instead of copying: a picture, a mesh, a sound, an animation.</summary>
public abstract class Asset
{
    public string Name { get; set; } = "";

    public override string ToString() => Name;
}
