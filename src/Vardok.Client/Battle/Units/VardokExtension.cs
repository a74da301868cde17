namespace Vardok.Client;

/// <summary>What a tank's record means in a battle.</summary>
public static class VardokExtension
{
    /// <summary>How many units of the tank a battle may deploy.</summary>
    public static int BattleMaxUnit(this UserVardokStruct vardok) => Math.Min(vardok.Unit, vardok.MaxUnit);
}
