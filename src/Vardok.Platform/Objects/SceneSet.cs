namespace Vardok.Platform;

/// <summary>The loaded scenes of one run, and the loads and unloads that wait for the next frame.</summary>
internal sealed class SceneSet
{
    private readonly Queue<(Operation Operation, Action Work)> deferred = new();

    public List<Scene> Loaded { get; } = [];

    public Scene? Active { get; set; }

    public Action? ReloadRoot { get; set; }

    public bool IsReloadDue { get; set; }

    public Scene Open(string name)
    {
        var scene = new Scene(name);
        Loaded.Add(scene);
        return scene;
    }

    public void Defer(Operation operation, Action work) => deferred.Enqueue((operation, work));

    public void RunDeferred()
    {
        if (IsReloadDue)
        {
            IsReloadDue = false;
            Log.Guard(this, static set => set.ReloadRoot?.Invoke());
        }
        for (var due = deferred.Count; due > 0 && deferred.TryDequeue(out var next); due--)
        {
            Log.Guard(next.Work, static work => work());
            next.Operation.Complete();
        }
    }

    public void Unload(Scene scene)
    {
        scene.IsLoaded = false;
        scene.DestroyRoots();
        Loaded.Remove(scene);
    }

    /// <summary>Newest first, so that the services of the root scene outlive the screens that use them.</summary>
    public void UnloadAll()
    {
        while (Loaded.Count > 0)
            Unload(Loaded[^1]);
        deferred.Clear();
    }
}
