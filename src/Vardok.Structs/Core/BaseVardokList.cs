using System.Collections;

namespace Vardok.Structs.Core;

/// <summary>A record that carries a list of records.</summary>
public abstract class BaseVardokList<T> : BaseVardokStruct, IVardokList
    where T : BaseVardokStruct
{
    public List<T> ListData = [];

    public T this[int index]
    {
        get => ListData[index];
        set => ListData[index] = value;
    }

    public IEnumerator<T> GetEnumerator() => ListData.GetEnumerator();

    IEnumerator IVardokList.GetEnumerator() => GetEnumerator();

    public virtual void Set(int index, IVardokStruct data) => ListData[index] = (T)data;

    public virtual void Add(IVardokStruct data) => ListData.Add((T)data);

    /// <summary>Removes the first element that has the key of <paramref name="data"/>, if there is one.</summary>
    public virtual void Remove(IVardokStruct data)
    {
        var index = ListData.FindIndex(element => element.IsCompare(data));
        if (index >= 0)
            ListData.RemoveAt(index);
    }

    public virtual IVardokStruct GetListData(int index) => ListData[index];

    public virtual int GetListCount() => ListData.Count;

    /// <summary>Whether the cache may merge a received record into this list.</summary>
    public virtual bool CanAdd(IVardokStruct? data) => data is T;

    public override string GetKeyString() => "";

    /// <summary>The rule of a list of one player's holdings: it refuses only an element of another owner than its first.</summary>
    protected bool HasNoOtherOwner(IVardokStruct? data, Func<T, long> owner) =>
        data is not T element || ListData.Count == 0 || owner(element) == owner(ListData[0]);
}
