using System.Collections;

namespace Vardok.Structs.Core;

/// <summary>A list record as the cache sees it, whatever its elements.</summary>
public interface IVardokList
{
    IEnumerator GetEnumerator();
    void Set(int index, IVardokStruct data);
    void Add(IVardokStruct data);
    void Remove(IVardokStruct data);
    IVardokStruct GetListData(int index);
    int GetListCount();
    bool CanAdd(IVardokStruct? data);
}
