namespace Vardok.Platform;

/// <summary>The 32 named layers that cameras and physics queries filter by.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;

    /// <summary>The mask that lets every layer through.</summary>
    public const int All = -1;

    private const int Count = 32;

    private static readonly List<string> Names = ["Default", "UI"];

    /// <summary>The number of the named layer; a new name takes the next free one.</summary>
    public static int Define(string name)
    {
        lock (Names)
        {
            if (Names.IndexOf(name) is >= 0 and var known)
                return known;
            if (Names.Count == Count)
                throw new InvalidOperationException($"There is no room for the layer '{name}'.");
            Names.Add(name);
            return Names.Count - 1;
        }
    }

    /// <summary>The layer's name; empty for a number that no name has taken yet.</summary>
    public static string NameOf(int layer)
    {
        lock (Names)
            return layer >= 0 && layer < Names.Count ? Names[layer] : "";
    }

    /// <summary>The mask with the bit of each named layer.</summary>
    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Define(name);
        return mask;
    }

    public static bool IsInMask(int layer, int mask) => (mask & (1 << layer)) != 0;
}
