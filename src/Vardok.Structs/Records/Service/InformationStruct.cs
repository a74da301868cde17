/*
 * Holds one notice with its text, priorities and period. The times are stored as ticks, and three
 * DateTime properties read and write those same fields, so the two forms cannot drift apart.
 */
namespace Vardok.Structs;

/// <summary>One notice of the operators.</summary>
public class InformationStruct : BaseVardokStruct
{
    public long Id;
    public int InformationType;
    public int Prepriority;
    public int Priority;
    public long StartDateTicks;
    public long EndDateTicks;
    public string Subject = null!;
    public string Body = null!;
    public long UpdateAtTicks;

    public InformationStruct() { }

    public InformationStruct(long id) => Id = id;

    public DateTime StartDate
    {
        // Throws when the ticks lie outside the range of DateTime, such as a negative number. The
        // result has an unspecified kind, because the setter keeps the ticks and drops whether the
        // time was UTC or local.
        get => new(StartDateTicks);
        set => StartDateTicks = value.Ticks;
    }

    public DateTime EndDate
    {
        get => new(EndDateTicks);
        set => EndDateTicks = value.Ticks;
    }

    public DateTime UpdateAt
    {
        get => new(UpdateAtTicks);
        set => UpdateAtTicks = value.Ticks;
    }

    public override string GetKeyString() => Key(Id);

    public static bool NullCompare(InformationStruct record) => record.Id == 0;

    public static bool operator ==(InformationStruct? a, InformationStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(InformationStruct? a, InformationStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
