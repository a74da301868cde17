namespace Vardok.Client;

/// <summary>Creates and destroys scene objects, keeping the base map and the logical clock informed.</summary>
public static partial class SceneObjectHelper
{
    /// <summary>Copies the template under the parent, keeping its local placement.</summary>
    public static SceneObject Instantiate(SceneObject template, Transform? parent = null)
    {
        var clone = template.Clone(parent);
        InstantiateSetup(clone, null);
        return clone;
    }

    public static SceneObject Instantiate(
        SceneObject template,
        Vector3 position,
        Quaternion rotation,
        Transform? parent
    )
    {
        var clone = Instantiate(template, parent);
        clone.Transform.LocalPosition = position;
        clone.Transform.LocalRotation = rotation;
        return clone;
    }

    public static SceneObject NewSceneObject(string name, Transform? parent, params Type[] components)
    {
        var o = Scenes.Active.Add(new SceneObject(name));
        foreach (var type in components)
            o.AddComponent(type);
        InstantiateSetup(o, parent);
        return o;
    }

    public static void InstantiateSetup(SceneObject o, Transform? parent)
    {
        if (parent != null)
            o.Transform.SetParent(parent, keepWorldPlacement: false);
        if (MapManager.Valid)
            MapManager.Instance.RegistLayoutObject(o);
        if (FrameUpdateService.Valid)
            FrameUpdateService.Instance.RegistFrameUpdate(o);
    }

    /// <summary>Destroys the object at the end of the frame, or at once.</summary>
    public static void Destroy(SceneObject o, bool immediate = false)
    {
        if (MapManager.Valid)
            MapManager.Instance.UnregistLayoutObject(o);
        if (FrameUpdateService.Valid)
            FrameUpdateService.Instance.UnregistFrameUpdate(o);

        if (immediate)
            o.DestroyNow();
        else
            o.Destroy();
    }

    /// <summary>The first descendant, depth first, of that name; <paramref name="compare"/> gets the child's name first.</summary>
    public static Transform? FindChild(Transform t, string name, Func<string, string, bool>? compare = null)
    {
        compare ??= string.Equals;
        Transform? found = null;
        ForeachChild(
            t,
            child =>
            {
                if (compare(child.SceneObject.Name, name))
                    found = child;
                return found is not null;
            }
        );
        return found;
    }

    /// <summary>Walks the descendants depth first until the action gives true, and tells whether it did.</summary>
    public static bool ForeachChild(Transform t, Func<Transform, bool> action)
    {
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (action(child) || ForeachChild(child, action))
                return true;
        }

        return false;
    }
}
