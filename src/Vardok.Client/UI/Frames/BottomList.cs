/*
 * Gives bottom lists their scroll view and, in the generic class, an array of cells whose removal
 * also destroys the cell's scene object.
 */
namespace Vardok.Client;

/// <summary>A scrolling list that lives in a <see cref="BottomFrame"/>.</summary>
public abstract class BottomList : CachedBehaviour
{
    public ScrollView ScrollView { get; protected set; } = null!;
}

/// <summary>A bottom list and its cells.</summary>
public abstract class BottomList<TListObject> : BottomList
    where TListObject : Component
{
    public TListObject[] ListObjects { get; set; } = [];

    protected virtual void InternalClear()
    {
        foreach (var cell in ListObjects)
            InternalRemove(cell);
    }

    protected virtual void InternalRemove(TListObject? target)
    {
        if (target is null || !ListObjects.Contains(target))
            return;
        // FindAll makes a new array, so the loop in InternalClear keeps running over the old one
        // and misses no cell.
        ListObjects = Array.FindAll(ListObjects, cell => cell != target);
        target.SceneObject.Destroy();
    }
}
