namespace Vardok.Platform;

/// <summary>A frame system that visits each of its enabled components, in the order they joined.</summary>
internal abstract class ComponentSystem<T>(FramePhase phase, Action<T> visit) : IFrameSystem
    where T : Component
{
    private readonly List<T> members = [];
    private readonly List<T> visiting = [];

    public FramePhase Phase => phase;

    public void Add(T component) => members.Add(component);

    public void Remove(T component) => members.Remove(component);

    public void Run()
    {
        visiting.AddRange(members);
        foreach (var component in visiting)
            if (component.IsActiveAndEnabled)
                Log.Guard(component, visit);
        visiting.Clear();
    }
}
