namespace Vardok.LocalServer;

public sealed partial class OwnedBuilding
{
    /// <summary>What its running removal cost; a forest's price may have risen by the time that is cancelled.</summary>
    public ResourceStruct? RemovalPaid { get; set; }
}
