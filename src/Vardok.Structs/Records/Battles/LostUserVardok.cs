namespace Vardok.Structs;

/// <summary>How many units of one held tank were lost.</summary>
public class LostUserVardok
{
    public long UserVardokId;
    public int LostCount;
}
