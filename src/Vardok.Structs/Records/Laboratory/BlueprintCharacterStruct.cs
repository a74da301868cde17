namespace Vardok.Structs;

/// <summary>How one assigned character weights a research, and what it adds to the cost.</summary>
public class BlueprintCharacterStruct : BaseVardokStruct
{
    public long UserCharacterId;
    public int Level;
    public CharacterRare Rare;
    public CountryId CountryId;
    public int CountryWeightRate;
    public VardokType TypeId;
    public int TypeWeightRate;
    public int RankWeightRate;
    public int LevelGroupWeightRate;
    public ResourceStruct NeedResource = null!;
    public int Period;

    public BlueprintCharacterStruct() { }

    public BlueprintCharacterStruct(long userCharacterId) => UserCharacterId = userCharacterId;

    public override string GetKeyString() => "";

    public static bool NullCompare(BlueprintCharacterStruct record) => record.UserCharacterId == 0;

    public static bool operator ==(BlueprintCharacterStruct? a, BlueprintCharacterStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BlueprintCharacterStruct? a, BlueprintCharacterStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
