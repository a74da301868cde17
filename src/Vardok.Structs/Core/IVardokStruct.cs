namespace Vardok.Structs.Core;

/// <summary>A record as the connection and the cache see it, whatever its class.</summary>
public interface IVardokStruct
{
    string DataType { get; set; }
    int RequestCode { get; set; }
    StatusCode StatusCode { get; set; }

    void BeforeSerialize();
    void AfterDeserialize();
    string GetKeyString();
    bool IsCompare(IVardokStruct src);
}
