namespace Vardok.Structs;

/// <summary>A tank of another player.</summary>
public class OtherUserVardokStruct : VardokStruct
{
    public long UserVardokId;
    public long UserId;
    public int PaintId;
    public PaintStruct VardokPaint = new();

    public override string GetKeyString() => Key(UserVardokId);

    public static bool NullCompare(OtherUserVardokStruct record) => record.UserId == 0;

    public static bool operator ==(OtherUserVardokStruct? a, OtherUserVardokStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(OtherUserVardokStruct? a, OtherUserVardokStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
