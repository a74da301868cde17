/*
 * Collects one player's progress records, one element for each tutorial.
 */
namespace Vardok.Structs;

/// <summary>A player's progress in every tutorial.</summary>
public class UserTutorialProgressList : BaseVardokList<UserTutorialProgressStruct>
{
    public UserTutorialProgressList() { }

    /// <summary>
    /// The player id travels in a placeholder element whose other fields keep their defaults.
    /// </summary>
    public UserTutorialProgressList(long userId) => ListData.Add(new UserTutorialProgressStruct { UserId = userId });

    public static UserTutorialProgressList GetTutorialProgressFactory() =>
        new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Goes by the element count, so a list with only that placeholder is not empty, while a fresh
    /// GetTutorialProgressFactory request is.
    /// </summary>
    public static bool NullCompare(UserTutorialProgressList record) => record.ListData.Count == 0;

    public static bool operator ==(UserTutorialProgressList? a, UserTutorialProgressList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserTutorialProgressList? a, UserTutorialProgressList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
