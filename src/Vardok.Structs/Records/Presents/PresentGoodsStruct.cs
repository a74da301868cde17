namespace Vardok.Structs;

/// <summary>One good of a present or reward, with the tank or character that it gives.</summary>
public class PresentGoodsStruct : ItemStruct
{
    public long UserPresentId;
    public bool UsingAutomatic;
    public VardokStruct? Vardok;
    public CharacterStruct? Character;
    public int GoodsQuantity;
}
