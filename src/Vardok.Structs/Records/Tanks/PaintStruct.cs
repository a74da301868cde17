/*
 * Describes a paint by id, name, icon and period, and is the base of UserVardokPaintStruct, which
 * adds the state of a paint on one held tank.
 */
namespace Vardok.Structs;

/// <summary>The master data of one paint.</summary>
public class PaintStruct : BaseVardokStruct
{
    public int PaintId;
    public string PaintName = null!;
    public string PaintIcon = null!;
    public bool EventFlag;
    public long StartAt;
    public long EndAt;

    /// <summary>
    /// Takes the base type, so a UserVardokPaintStruct can be filled from a plain paint row too.
    /// </summary>
    public void SetBasePaint(PaintStruct paint) => CopyFieldsOf(paint);

    public override string GetKeyString() => Key(PaintId);

    public static bool NullCompare(PaintStruct record) => record.PaintId == 0;

    public static bool operator ==(PaintStruct? a, PaintStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PaintStruct? a, PaintStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
