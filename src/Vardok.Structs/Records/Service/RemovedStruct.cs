namespace Vardok.Structs;

/// <summary>Tells the client to drop one record from its cache.</summary>
public class RemovedStruct : BaseVardokStruct
{
    public BaseVardokStruct? RemoveData;

    /// <summary>The form in which the removed record travels, since only an envelope names its class.</summary>
    public APIStruct? Data;

    public RemovedStruct() { }

    public RemovedStruct(BaseVardokStruct removeData) => RemoveData = removeData;

    public override void BeforeSerialize()
    {
        Data = new APIStruct(
            RemoveData ?? throw new InvalidOperationException("A removal notice needs a record to remove."),
            isEncryption: false,
            isCompress: false
        );
        RemoveData = null;
    }

    public override void AfterDeserialize()
    { // Notices inside notices would let a peer nest them without end.
        if (Data is null || Data.DataType == typeof(RemovedStruct).FullName)
            throw new InvalidDataException("The removal notice names no record to remove.");
        RemoveData = Data.GetDataStruct(isEncryption: false, isCompress: false);
    }

    public override string GetKeyString() => "";
}
