namespace Vardok.Structs;

/// <summary>The master data of one draw, of blueprints or of characters.</summary>
public class GachaStruct : BaseVardokStruct
{
    public int GachaId;
    public string GachaName = null!;
    public long StartAt;
    public long EndAt;

    public override string GetKeyString() => Key(GachaId);

    public static bool NullCompare(GachaStruct record) => record.GachaId == 0;

    public static bool operator ==(GachaStruct? a, GachaStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(GachaStruct? a, GachaStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
