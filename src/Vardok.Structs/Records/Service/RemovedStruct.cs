namespace Vardok.Structs;

/// <summary>Tells the client to drop one record from its cache.</summary>
public class RemovedStruct : BaseVardokStruct
{
    public BaseVardokStruct? RemoveData;

    /// <summary>The form in which the removed record travels, since only an envelope names its class.</summary>
    public APIStruct? Data;

    public RemovedStruct() { }

    public RemovedStruct(BaseVardokStruct removeData) => RemoveData = removeData;

    /// <summary>A notice may be written once for each of a player's connections; the first writing leaves its
    /// envelope for the next.</summary>
    public override void BeforeSerialize()
    {
        if (RemoveData is not null)
            Data = new APIStruct(RemoveData, isEncryption: false, isCompress: false);
        else if (Data is null)
            throw new InvalidOperationException("A removal notice needs a record to remove.");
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
