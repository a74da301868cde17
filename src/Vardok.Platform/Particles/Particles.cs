namespace Vardok.Platform;

/// <summary>Builds particle effects of one or more styles.</summary>
public static class Particles
{
    /// <summary>An effect for the world; later styles are drawn over earlier ones.</summary>
    public static SceneObject InWorld(string name, params ReadOnlySpan<ParticleStyle> styles) =>
        Fill(new SceneObject(name), styles);

    /// <summary>An effect for a screen, measured in reference pixels; its sorting order places it among the canvases.</summary>
    public static SceneObject OnScreen(string name, params ReadOnlySpan<ParticleStyle> styles)
    {
        var root = SceneObject.WithRect(name);
        root.Layer = Layers.UI;
        return Fill(root, styles);
    }

    /// <summary>The first style plays on the root itself, so that its system is the one that stands for the effect.</summary>
    private static SceneObject Fill(SceneObject root, ReadOnlySpan<ParticleStyle> styles)
    {
        for (var i = 0; i < styles.Length; i++)
        {
            var holder =
                i == 0 ? root : new SceneObject(styles[i].Shape.ToString(), root.Transform) { Layer = root.Layer };
            holder.AddComponent<ParticleSystem>().Style = styles[i];
        }
        return root;
    }
}
