namespace Vardok.Client;

/// <summary>Activates one of several objects by a key; a key that matches none hides them all.</summary>
public class ObjectSelector : CachedBehaviour
{
    private ObjectPair[] objectPairs = [];
    private string selectedKey = "";

    public string SelectedKey
    {
        get => selectedKey;
        set
        {
            selectedKey = value;
            UpdateObject();
        }
    }

    /// <summary>-1 when no pair has the selected key; an index out of range is ignored.</summary>
    public int SelectedIndex
    {
        get => Array.FindIndex(objectPairs, pair => pair.Key == selectedKey);
        set
        {
            if (value >= 0 && value < objectPairs.Length)
                SelectedKey = objectPairs[value].Key;
        }
    }

    /// <summary>Adds a selector to an object of a scene, with the first pair selected.</summary>
    public static ObjectSelector AddTo(SceneObject target, params ObjectPair[] pairs) =>
        target.AddComponent<ObjectSelector>(selector =>
            (selector.objectPairs, selector.SelectedKey) = (pairs, pairs[0].Key)
        );

    public void UpdateObject()
    {
        foreach (var (key, target) in objectPairs)
            if (target != null)
                target.SetActive(key == selectedKey);
    }

    protected override void OnFirstFrame() => UpdateObject();

    /// <summary>An object, or none, and the key that selects it.</summary>
    public readonly record struct ObjectPair(string Key, SceneObject? Target);
}
