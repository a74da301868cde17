namespace Vardok.Assets;

/// <summary>The names under which a generated model's descriptor asks the client to give it its animators.</summary>
public static class ModelFinishers
{
    public const string Building = "Building";
    public const string Scenery = "Scenery";
    public const string Decoration = "Decoration";
    public const string Tank = "Tank";
    public const string SupplyDrop = "SupplyDrop";
    public const string Bomber = "Bomber";
}
