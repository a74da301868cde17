namespace Vardok.LocalServer;

/// <summary>Stores objects of any class by id; one that was found or put is saved as it stands when the transaction ends.</summary>
/// <remarks>The class's name is stored with it, so renaming the class needs a migration.</remarks>
public sealed class Documents
{
    private readonly Database database;
    private readonly Dictionary<(string Kind, long Id), (object Document, string? Stored)> loaded = [];

    internal Documents(Database database) => this.database = database;

    /// <summary>Whether a document has been written or removed.</summary>
    internal bool HasChanged { get; private set; }

    /// <summary>An id, from 1, that this class has never used.</summary>
    public long NextId<T>() =>
        database.Find<long>(
            "INSERT INTO counters VALUES ($1, 1) ON CONFLICT (name) DO UPDATE SET value = value + 1 RETURNING value",
            typeof(T).Name
        );

    /// <summary>The ids of every stored object of this class, in order.</summary>
    public List<long> Ids<T>() =>
        database.Query<long>("SELECT id FROM documents WHERE kind = $1 ORDER BY id", typeof(T).Name);

    public T? Find<T>(long id)
        where T : class
    {
        var key = (Kind: typeof(T).Name, id);
        if (loaded.TryGetValue(key, out var entry))
            return (T)entry.Document;
        if (
            database.Find<string>("SELECT state FROM documents WHERE kind = $1 AND id = $2", key.Kind, id)
            is not { } stored
        )
            return null;
        var document = StateJson.Read<T>(stored);
        loaded[key] = (document, stored);
        return document;
    }

    /// <summary>The stored object, or a new one that is stored only once something has been changed in it: asking after
    /// what nobody has written yet writes nothing, so a question stays one that a reading connection can answer.</summary>
    public T FindOrNew<T>(long id)
        where T : class, new()
    {
        if (Find<T>(id) is { } found)
            return found;
        var document = new T();
        loaded[(typeof(T).Name, id)] = (document, StateJson.Write(document));
        return document;
    }

    public T Put<T>(long id, T document)
        where T : class
    {
        loaded[(typeof(T).Name, id)] = (document, null);
        return document;
    }

    public void Remove<T>(long id)
    {
        loaded.Remove((typeof(T).Name, id));
        HasChanged = true;
        database.Execute("DELETE FROM documents WHERE kind = $1 AND id = $2", typeof(T).Name, id);
    }

    internal void Save()
    {
        foreach (var ((kind, id), (document, stored)) in loaded)
        {
            if (StateJson.Write(document) is var state && state != stored)
            {
                database.Execute("INSERT OR REPLACE INTO documents VALUES ($1, $2, $3)", kind, id, state);
                HasChanged = true;
            }
        }
    }

    internal void Forget()
    {
        loaded.Clear();
        HasChanged = false;
    }
}
