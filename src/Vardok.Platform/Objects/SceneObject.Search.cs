/*
 * Looks up components by type and passes messages by method name, on one object, down its subtree
 * or up its ancestors. The transform is kept outside the components array, so the lookups test it
 * separately, and they pass over whatever is no longer alive. Downward searches go depth first in
 * child order and test ActiveSelf on children only, so the object they start from is searched even
 * when it is inactive itself.
 */
namespace Vardok.Platform;

public sealed partial class SceneObject
{
    /// <summary>
    /// Tries the transform last, whereas GetComponents lists it first: asked for Component, this
    /// returns the first live added component and GetComponents starts with the transform.
    /// </summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
            if (component is T found && component.IsAlive)
                return found;
        return IsAlive ? Transform as T : null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectComponents(found);
        return [.. found];
    }

    /// <summary>Searches this object, then its descendants depth first, skipping inactive branches unless asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if ((includeInactive || child.ActiveSelf) && child.GetComponentInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return [.. found];
    }

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object's own transform and ignores activity, so inactive ancestors are
        // searched too.
        for (var at = Transform; at is not null; at = at.Parent)
            if (at.SceneObject.GetComponent<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>Calls the method of that name, if there is one, on each script of this object while it is active.</summary>
    public void Send(string message, object? argument = null)
    {
        // The loop keeps the array it started with, so a script added by a handler misses this
        // message. Activity and IsAlive are tested again at every step because an earlier handler
        // may have deactivated the object or destroyed a later script.
        foreach (var component in components)
            if (ActiveInHierarchy && component is Script { IsAlive: true } script)
                Messages.Deliver(script, message, argument);
    }

    /// <summary>Sends the message to this object and then to its descendants, depth first.</summary>
    public void Broadcast(string message, object? argument = null)
    {
        if (!ActiveInHierarchy)
            return;
        Send(message, argument);
        // Walks a copy because handlers may move or destroy children. The copy is taken after
        // Send, so children added by this object's own handlers are included.
        foreach (var child in Transform.Children.ToArray())
            child.SceneObject.Broadcast(message, argument);
    }

    /// <summary>
    /// Fills one shared list through the whole recursion. It does not test this object's own
    /// ActiveSelf; Scenes.FindComponents does that for roots before calling.
    /// </summary>
    internal void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        CollectComponents(into);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (includeInactive || child.ActiveSelf)
                child.CollectInChildren(into, includeInactive);
        }
    }

    /// <summary>The first that <see cref="CollectInChildren"/> would collect.</summary>
    internal T? FindInChildren<T>(bool includeInactive)
        where T : class
    {
        // The transform comes before the components, unlike in GetComponent, to match the order of
        // CollectComponents.
        if (IsAlive && Transform is T transform)
            return transform;
        foreach (var component in components)
            if (component is T found && component.IsAlive)
                return found;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if ((includeInactive || child.ActiveSelf) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    private void CollectComponents<T>(List<T> into)
        where T : class
    {
        if (IsAlive && Transform is T transform)
            into.Add(transform);
        foreach (var component in components)
            if (component is T found && component.IsAlive)
                into.Add(found);
    }
}
