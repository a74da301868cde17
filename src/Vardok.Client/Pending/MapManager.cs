/*
 * Answers false to registering and unregistering layout objects, and records none of them.
 */
namespace Vardok.Client;

public sealed class MapManager : SingletonComponent<MapManager>
{
    public bool RegistLayoutObject(SceneObject o) => false;

    public bool UnregistLayoutObject(SceneObject o) => false;
}
