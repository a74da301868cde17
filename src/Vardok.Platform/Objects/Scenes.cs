namespace Vardok.Platform;

/// <summary>Loads, unloads and searches the scenes of the running game.</summary>
public static class Scenes
{
    /// <summary>The loaded scenes, oldest first.</summary>
    public static IReadOnlyList<Scene> Loaded => Set.Loaded;

    /// <summary>The scene that takes objects created without a parent; the root scene unless another was chosen.</summary>
    public static Scene Active
    {
        get => Set.Active is { IsLoaded: true } chosen ? chosen : Set.Loaded.FirstOrDefault() ?? Set.Open("Root");
        set => Set.Active = value;
    }

    private static SceneSet Set => Host.System<SceneSet>();

    /// <summary>Replaces every scene with the root scene, at once.</summary>
    public static Scene LoadRoot(string name, Func<SceneObject> build)
    {
        Set.UnloadAll();
        Set.ReloadRoot = () => LoadRoot(name, build);
        return Load(name, build());
    }

    /// <summary>At the start of the next frame, destroys every scene and builds the root scene anew.</summary>
    public static void ReloadRoot() => Set.IsReloadDue = true;

    /// <summary>Adds a scene around a dormant tree, at once.</summary>
    public static Scene Load(string name, SceneObject root)
    {
        var scene = Set.Open(name);
        scene.Add(root);
        return scene;
    }

    /// <summary>Adds a scene at the start of the next frame.</summary>
    public static SceneLoad LoadAsync(string name, Func<SceneObject> build)
    {
        var load = new SceneLoad();
        Set.Defer(load, () => load.Scene = Load(name, build()));
        return load;
    }

    /// <summary>Destroys a scene and its objects at the start of the next frame.</summary>
    public static Operation UnloadAsync(Scene scene)
    {
        var unload = new Operation();
        Set.Defer(unload, () => Set.Unload(scene));
        return unload;
    }

    /// <summary>The oldest loaded scene of that name.</summary>
    public static Scene? Find(string name) => Set.Loaded.Find(scene => scene.Name == name);

    /// <summary>Every component of the type in every scene, oldest scene first, each depth first.</summary>
    public static T[] FindComponents<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var scene in Set.Loaded)
        foreach (var root in scene.RootList)
            if (includeInactive || root.SceneObject.ActiveSelf)
                root.SceneObject.CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>The first of <see cref="FindComponents"/>, found without visiting the rest.</summary>
    public static T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var scene in Set.Loaded)
        foreach (var root in scene.RootList)
            if (
                (includeInactive || root.SceneObject.ActiveSelf)
                && root.SceneObject.FindInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? FindObject(string name) => FindObjects(item => item.Name == name).FirstOrDefault();

    public static IEnumerable<SceneObject> FindAllWithTag(string tag) => FindObjects(item => item.Tag == tag);

    /// <summary>The last of <see cref="FindAllWithTag"/>, searched for from the far end.</summary>
    public static SceneObject? FindLastWithTag(string tag)
    {
        for (var s = Set.Loaded.Count - 1; s >= 0; s--)
        {
            var roots = Set.Loaded[s].RootList;
            for (var r = roots.Count - 1; r >= 0; r--)
                if (LastWithTagIn(roots[r], tag) is { } found)
                    return found;
        }
        return null;
    }

    // The mirror of the search order: an object's descendants come after it, and later siblings after earlier ones.
    private static SceneObject? LastWithTagIn(Transform at, string tag)
    {
        if (!at.SceneObject.ActiveSelf)
            return null;
        for (var i = at.ChildCount - 1; i >= 0; i--)
            if (LastWithTagIn(at.GetChild(i), tag) is { } found)
                return found;
        return at.SceneObject.Tag == tag ? at.SceneObject : null;
    }

    private static IEnumerable<SceneObject> FindObjects(Func<SceneObject, bool> match)
    {
        var pending = new Stack<Transform>(Set.Loaded.SelectMany(scene => scene.RootList).Reverse());
        while (pending.TryPop(out var next))
        {
            if (!next.SceneObject.ActiveSelf)
                continue;
            if (match(next.SceneObject))
                yield return next.SceneObject;
            for (var i = next.ChildCount - 1; i >= 0; i--)
                pending.Push(next.GetChild(i));
        }
    }
}
