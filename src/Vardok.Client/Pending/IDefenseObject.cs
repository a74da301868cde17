namespace Vardok.Client;

public interface IDefenseObject
{
    Transform CachedTransform { get; }
}
