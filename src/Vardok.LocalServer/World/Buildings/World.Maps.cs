namespace Vardok.LocalServer;

/// <summary>The drawn bases.</summary>
public sealed partial class World
{
    /// <summary>The forests, obstacles and trade field of a home; a base keeps those that are not in its way.</summary>
    public BaseMap Grounds => field ??= ReadMap("grounds");

    private BaseMap ReadMap(string name)
    {
        try
        {
            return BaseMap.Parse(BuildingKinds, File.ReadAllLines(Path.Combine(folder, "maps", $"{name}.txt")));
        }
        catch (Exception error) when (ContentFault.Is(error))
        {
            throw ContentFault.In($"maps/{name}.txt", error);
        }
    }
}
