namespace Vardok.Structs.Core;

/// <summary>The envelope of one record: enciphered and compressed in a request, plain JSON in an answer.</summary>
public class APIStruct : BaseAPIStruct<APIStruct>
{
    public string DataStructString = null!;

    /// <summary>The full name of the record's class.</summary>
    public string DataType = null!;

    /// <summary>Pairs an answer with its request, and lets the server recognise a request that is sent again.</summary>
    public string GUID = null!;
    public int RequestCode;
    public StatusCode StatusCode;

    /// <summary>Whether the client wants its answers delivered in pieces.</summary>
    public bool IsMessageSplit;
    public PlatformType PlatformType;
    public string? ClientVersion;

    private BaseVardokStruct? decoded;

    public APIStruct() { }

    public APIStruct(BaseVardokStruct structData)
        : this(structData, isEncryption: true, isCompress: true) { }

    public APIStruct(BaseVardokStruct structData, bool isEncryption, bool isCompress)
    {
        GUID = Guid.NewGuid().ToString();
        DataType = structData.GetType().FullName!;
        RequestCode = structData.ActualRequestCode;
        SetDataStruct(structData, isEncryption, isCompress);
    }

    /// <summary>Reads the envelope of a request frame.</summary>
    public APIStruct(string str)
    {
        var read = SerializeHelper.Deserialize<APIStruct>(str, isEncryption: true, isCompress: true);
        DataStructString = read.DataStructString;
        DataType = read.DataType;
        GUID = read.GUID;
        RequestCode = read.RequestCode;
        StatusCode = read.StatusCode;
        IsMessageSplit = read.IsMessageSplit;
        PlatformType = read.PlatformType;
        ClientVersion = read.ClientVersion;
    }

    public void SetDataStruct(BaseVardokStruct obj, bool isEncryption, bool isCompress)
    {
        StatusCode = obj.ActualStatusCode;
        DataStructString = SerializeHelper.StructSerialize(obj, isEncryption, isCompress);
    }

    /// <summary>The record inside, decoded once so that everyone who asks shares one object.</summary>
    public BaseVardokStruct GetDataStruct(bool isEncryption, bool isCompress) =>
        decoded ??= Decode(isEncryption, isCompress);

    private BaseVardokStruct Decode(bool isEncryption, bool isCompress)
    {
        var type = RecordTypes.Find(DataType) ?? throw new InvalidDataException($"'{DataType}' is not a record class.");
        var text = DataStructString ?? throw new InvalidDataException("The envelope carries no record.");
        return (BaseVardokStruct)SerializeHelper.StructDeserialize(text, type, isEncryption, isCompress);
    }
}
