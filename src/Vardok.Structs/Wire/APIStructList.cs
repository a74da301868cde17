namespace Vardok.Structs.Core;

/// <summary>The batch of envelopes in which the server answers.</summary>
public class APIStructList : BaseAPIStruct<APIStructList>
{
    /// <summary>Always empty, but a member of the wire form.</summary>
    public List<string> StructList = [];
    public List<APIStruct> ApiList = [];

    /// <summary>The server's time in Unix seconds.</summary>
    public long TimeStamp;

    public void AddStruct(APIStruct structData) => ApiList.Add(structData);

    public IEnumerator<APIStruct> GetEnumerator() => ApiList.GetEnumerator();
}
