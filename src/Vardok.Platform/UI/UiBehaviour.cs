namespace Vardok.Platform;

/// <summary>A component of the interface, which may run routines like any script.</summary>
public abstract class UiBehaviour : Script
{
    /// <summary>Stores a setting and tells whether it changed.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        return true;
    }

    protected void ChangeLayout<T>(ref T field, T value)
    {
        if (Change(ref field, value))
            InvalidateLayout();
    }

    protected void InvalidateLayout()
    {
        if (SceneObject is not null)
            Layout.Invalidate(Transform);
    }
}
