/*
 * Adds the owner, deck position, paint and unit figure of a defending tank to the data in
 * VardokStruct.
 */
namespace Vardok.Structs;

/// <summary>One tank in a defence deck of the defending player.</summary>
public class DefenseUserVardokStruct : VardokStruct
{
    public long UserVardokId;
    public long UserId;
    public int DeckIndex;
    public int SlotIndex;
    public int PaintId;
    public int Unit;

    public override string GetKeyString() => "";

    /// <summary>
    /// Goes by the owner, not by UserVardokId: a record with a tank id but UserId 0 still passes.
    /// </summary>
    public static bool NullCompare(DefenseUserVardokStruct record) => record.UserId == 0;

    /// <summary>
    /// Chosen by the declared type of the operands, so a comparison through a VardokStruct variable
    /// does not reach it.
    /// </summary>
    public static bool operator ==(DefenseUserVardokStruct? a, DefenseUserVardokStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(DefenseUserVardokStruct? a, DefenseUserVardokStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
