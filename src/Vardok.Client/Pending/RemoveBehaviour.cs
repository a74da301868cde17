/*
 * Takes a removal request and returns without invoking the callback.
 */
namespace Vardok.Client;

public sealed class RemoveBehaviour : BuildingBehaviour
{
    public void RemoveImmediate(Action? onRemoved) { }
}
