namespace Vardok.Structs;

/// <summary>What an alliance match battle pays.</summary>
public class MatchBattleRewardStruct : BaseVardokStruct
{
    public ResourceStruct Resourse = new();
    public GiftStruct Gift = new();
    public int Ring;

    public override string GetKeyString() => "";
}
