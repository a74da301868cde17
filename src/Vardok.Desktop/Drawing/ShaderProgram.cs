using Raylib_cs;

namespace Vardok.Desktop;

/// <summary>The switches that a shader is compiled with; each costs pixels time, so none is on unless needed.</summary>
[Flags]
internal enum ShaderOptions
{
    None = 0,
    Textured = 1,
    Shadowed = 2,
    Recolored = 4,
}

/// <summary>One of the files in Shaders, which holds both stages, compiled with some options.</summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly uint id;
    private readonly Dictionary<string, int> locations = [];

    public ShaderProgram(string name, ShaderOptions options = ShaderOptions.None)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream($"{name}.glsl")!);
        var source = reader.ReadToEnd();
        var defines = string.Concat(
            options.ToString().Split(", ").Select(option => $"#define {option.ToUpperInvariant()}\n")
        );
        using var vertex = $"#version 330\n#define VERTEX\n#define VARYING out\n{defines}{source}".ToUtf8Buffer();
        using var fragment = $"#version 330\n#define VARYING in\n{defines}{source}".ToUtf8Buffer();
        id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        if (id == 0 || id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException($"The shader {name} ({options}) does not compile.");
    }

    public void Use() => Rlgl.EnableShader(id);

    public void Set(string name, int value) => Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, float value) =>
        Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector3 value) =>
        Rlgl.SetUniform(Find(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Color value) => Set(name, value.ToVector().AsVector3());

    /// <summary>The shader sees the same rows and columns, so it too writes <c>vector * matrix</c>.</summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(name), value);

    public void Dispose() => Rlgl.UnloadShaderProgram(id);

    private int Find(string name)
    {
        if (locations.TryGetValue(name, out var location))
            return location;
        using var text = name.ToUtf8Buffer();
        return locations[name] = Rlgl.GetLocationUniform(id, text.AsPointer());
    }
}
