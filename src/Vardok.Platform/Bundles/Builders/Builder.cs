using System.Reflection;
using System.Text;

namespace Vardok.Platform;

/// <summary>The code that makes the scene, template or asset at one path.</summary>
public sealed class Builder
{
    private readonly MethodInfo method;
    private readonly object[] arguments;

    internal Builder(string path, bool isBuiltIn, MethodInfo method, object[] arguments)
    {
        Path = path;
        IsBuiltIn = isBuiltIn;
        this.method = method;
        this.arguments = arguments;
    }

    public string Path { get; }

    public bool IsBuiltIn { get; }

    /// <summary>The class that declares the builder.</summary>
    public Type Owner => method.DeclaringType!;

    /// <summary>What a bundle holds for this asset: only the builder's name, so that a download can never bring code.</summary>
    public byte[] Descriptor => [.. Signature, .. Encoding.UTF8.GetBytes(Path)];

    private static ReadOnlySpan<byte> Signature => "VKD1"u8;

    /// <summary>Makes a new copy. A scene's root is named after the scene, and a component stands for its object.</summary>
    public object Build()
    {
        var built = method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null)!;
        if (built is Component component)
            built = component.SceneObject;
        if (built is SceneObject root && AssetPath.IsScene(Path))
            root.Name = AssetPath.NameOf(Path);
        return built;
    }

    internal static bool IsDescriptor(ReadOnlySpan<byte> bytes) => bytes.StartsWith(Signature);

    internal static Builder FromDescriptor(ReadOnlySpan<byte> bytes) =>
        BuilderRegistry.Get(Encoding.UTF8.GetString(bytes[Signature.Length..]));
}
