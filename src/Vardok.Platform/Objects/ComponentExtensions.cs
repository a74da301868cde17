namespace Vardok.Platform;

/// <summary>Shortcuts from a component to its object.</summary>
public static class ComponentExtensions
{
    /// <summary>Copies the component's whole object and gives the copy's counterpart of the component.</summary>
    public static T CloneObject<T>(this T component, Transform? parent = null)
        where T : Component
    {
        var copy = Cloner.Clone(component);
        if (parent is null)
            Scenes.Active.Add(copy.SceneObject);
        else
            copy.Transform.SetParent(parent, keepWorldPlacement: false);
        return copy;
    }

    /// <summary>Activates or deactivates the component's object.</summary>
    public static void SetActive(this Component component, bool active) => component.SceneObject.SetActive(active);
}
