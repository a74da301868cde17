namespace Vardok.Structs;

/// <summary>How many units of one held tank were sent out.</summary>
public class SallyUserVardok
{
    public long UserVardokId;
    public int SallyCount;
}
