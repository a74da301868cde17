namespace Vardok.Client;

/// <summary>The latest record of each class that the server has sent, handed out by reference and announced on change.</summary>
public sealed class StructCache : CachedBehaviour
{
    [NotCloned]
    private readonly List<UpdateAction> updateHandlers = [];

    public delegate IEnumerator LoadHandler(StructCache cache);

    public delegate void ResultHandler<in T>(T? result);

    public delegate void UpdateHandler<in T>(T data);

    /// <summary>The records by the full name of their class; a tutorial puts a prepared set here while it runs.</summary>
    [field: NotCloned]
    public Dictionary<string, IVardokStruct> Storage { get; set; } = [];

    public static string GetKey(Type type) => type.FullName!;

    public static string GetKey<T>() => GetKey(typeof(T));

    public static string GetKey(IVardokStruct data) => GetKey(data.GetType());

    public bool Exists<T>()
        where T : class, IVardokStruct => Storage.ContainsKey(GetKey<T>());

    /// <summary>The cached record itself. Everything in the login snapshot is there from login on; otherwise it may be null.</summary>
    public T Get<T>()
        where T : class, IVardokStruct => (T)Get(typeof(T))!;

    public IVardokStruct? Get(Type type) => Storage.GetValueOrDefault(GetKey(type));

    /// <summary>Runs the loader if no such record is cached, then reports what is.</summary>
    public IEnumerator Get<T>(ResultHandler<T>? onResult, LoadHandler? onLoad)
        where T : class, IVardokStruct
    {
        if (!Exists<T>() && onLoad is not null)
            yield return onLoad(this);
        onResult?.Invoke(Get<T>());
    }

    /// <summary>The cached list whose elements are of exactly this class.</summary>
    public IVardokList? GetListForStruct(Type type) =>
        Storage
            .Values.OfType<IVardokList>()
            .FirstOrDefault(list => list.GetType().BaseType!.GenericTypeArguments.Contains(type));

    /// <summary>Stores a record in place of the one of its class and announces it.</summary>
    public void Set(IVardokStruct? data)
    {
        if (data is null)
            return;
        Storage[GetKey(data)] = data;
        RaiseEvent(data);
    }

    /// <summary>Merges a record into the cached one of its class, or stores it if there is none.</summary>
    public void UpdateRow(IVardokStruct data)
    {
        var cached = Get(data.GetType());
        cached?.CopyProperties(data);
        Set(cached ?? data);
    }

    /// <summary>Merges one element into the cached list, and announces the list even if it refused the element.</summary>
    public void UpdateInList<T>(IVardokStruct? data)
        where T : class, IVardokStruct, IVardokList, new()
    {
        if (data is null)
            return;
        var list = Get<T>() ?? new T();
        list.InsertOrUpdate(data);
        Set(list);
    }

    /// <summary>Merges the elements of a list into the cached one, or stores the list if there is none.</summary>
    public void UpdateInList<T>(T? dataList)
        where T : class, IVardokStruct, IVardokList, new()
    {
        if (dataList is null)
            return;
        var list = Get<T>() ?? dataList;
        if (list != dataList)
            foreach (IVardokStruct element in dataList)
                list.InsertOrUpdate(element);
        Set(list);
    }

    public void Remove(string key) => Storage.Remove(key);

    public void Remove(Type type) => Remove(GetKey(type));

    public void Remove<T>() => Remove(GetKey<T>());

    /// <summary>Drops the cached record of this class if it has the same key, without announcing it.</summary>
    public void Remove(IVardokStruct? data)
    {
        if (data is not null && Get(data.GetType())?.IsCompare(data) == true)
            Remove(GetKey(data));
    }

    /// <summary>Drops every element of this key from the list that holds its class, and announces the list if any went.</summary>
    public void RemoveInList(IVardokStruct? data)
    {
        if (data is null || GetListForStruct(data.GetType()) is not { } list)
            return;
        var matches = Enumerable
            .Range(0, list.GetListCount())
            .Select(list.GetListData)
            .Where(element => element.IsCompare(data))
            .ToList();
        matches.ForEach(list.Remove);
        if (matches.Count > 0)
            Set((IVardokStruct)list);
    }

    /// <summary>Drops every record and keeps every subscription.</summary>
    public void Clear() => Storage.Clear();

    /// <summary>Calls those who listen to exactly this record's class; what they subscribe or cancel counts from the next event.</summary>
    public void RaiseEvent(IVardokStruct data)
    {
        var key = GetKey(data);
        foreach (var handler in updateHandlers.FindAll(handler => handler.Key == key))
            handler.Invoke(data);
    }

    public void AddEventHandler<T>(UpdateHandler<T> onUpdate)
        where T : IVardokStruct => updateHandlers.Add(new UpdateAction<T>(onUpdate));

    /// <summary>Cancels one subscription equal to this one.</summary>
    public void RemoveEventHandler(UpdateAction updateAction) => updateHandlers.Remove(updateAction);

    /// <summary>Cancels every subscription of this callback.</summary>
    public void RemoveEventHandler<T>(UpdateHandler<T> onUpdate)
        where T : IVardokStruct => updateHandlers.RemoveAll(new UpdateAction<T>(onUpdate).Equals);

    public void ClearEventHandler() => updateHandlers.Clear();

    /// <summary>A subscription to the changes of one record class.</summary>
    public abstract record UpdateAction(string Key)
    {
        public abstract void Invoke(IVardokStruct data);
    }

    /// <summary>A subscription that equals any other of the same callback to the same class.</summary>
    public sealed record UpdateAction<T>(UpdateHandler<T> Action) : UpdateAction(GetKey<T>())
        where T : IVardokStruct
    {
        public override void Invoke(IVardokStruct data) => Action((T)data);
    }
}
