/*
 * Lists the tanks defending a base, each with its deck and slot. A list without entries counts as
 * null for == and !=.
 */
namespace Vardok.Structs;

/// <summary>The tanks that defend a base.</summary>
public class DefenseUserVardokList : BaseVardokList<DefenseUserVardokStruct>
{
    public static bool NullCompare(DefenseUserVardokList record) => record.ListData.Count == 0;

    public static bool operator ==(DefenseUserVardokList? a, DefenseUserVardokList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(DefenseUserVardokList? a, DefenseUserVardokList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
