/*
 * Stores an Alpha value on a behaviour, 1 until it is set.
 */
namespace Vardok.Client;

public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get; set; } = 1;
}
