namespace Vardok.LocalServer;

public sealed partial class OwnedBuilding
{
    /// <summary>A factory's units in the order they are built; a finished one stays until the hangars take it.</summary>
    public List<FactoryOrder> Orders { get; } = [];

    public Research? Research { get; set; }
}
