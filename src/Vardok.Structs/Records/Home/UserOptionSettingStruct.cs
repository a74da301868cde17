/*
 * Stores the options as text that this record neither parses nor checks; GetFactory asks for them
 * and SetFactory sends a new text.
 */
namespace Vardok.Structs;

/// <summary>The client's options, which the server keeps as one JSON text.</summary>
public class UserOptionSettingStruct : BaseVardokStruct
{
    public long UserId;
    public string Json = null!;

    public UserOptionSettingStruct() { }

    public UserOptionSettingStruct(long userId) => UserId = userId;

    /// <summary>
    /// Picked by argument type: a number sets UserId, a string sets Json. Here UserId stays 0, so
    /// NullCompare is true even with a text present.
    /// </summary>
    public UserOptionSettingStruct(string json) => Json = json;

    public UserOptionSettingStruct(long userId, string json)
    {
        UserId = userId;
        Json = json;
    }

    public static UserOptionSettingStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    /// <summary>
    /// Replaces the text as a whole, so json has to hold the full set of options.
    /// </summary>
    public static UserOptionSettingStruct SetFactory(string json) =>
        new() { Json = json, RequestCode = StructRequestCode.Set };

    public override string GetKeyString() => Key(UserId);

    public static bool NullCompare(UserOptionSettingStruct record) => record.UserId == 0;

    public static bool operator ==(UserOptionSettingStruct? a, UserOptionSettingStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserOptionSettingStruct? a, UserOptionSettingStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
