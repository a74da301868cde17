namespace Vardok.Structs;

/// <summary>Asks whether a nickname is acceptable; the answer's status code is the verdict.</summary>
public class NickNameStruct : BaseVardokStruct
{
    public string Nickname = null!;

    public static NickNameStruct CheckNicknameFactory(string nickname) =>
        new() { Nickname = nickname, RequestCode = NickNameStructRequestCode.CheckNickname };

    public override string GetKeyString() => Nickname ?? "";

    public static bool NullCompare(NickNameStruct record) => string.IsNullOrEmpty(record.Nickname);

    public static bool operator ==(NickNameStruct? a, NickNameStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(NickNameStruct? a, NickNameStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="NickNameStruct"/>.</summary>
public class NickNameStructRequestCode : StructRequestCode
{
    public const int CheckNickname = 3;
}
