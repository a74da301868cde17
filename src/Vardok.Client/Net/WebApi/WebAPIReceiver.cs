/*
 * Records in a private list what it registers with the service, so that destroying the object also
 * ends those registrations.
 */
namespace Vardok.Client;

/// <summary>Keeps receivers registered with the web API for as long as its object exists.</summary>
public sealed class WebAPIReceiver : CachedBehaviour
{
    [NotCloned]
    private readonly List<WebAPIService.ReceiverBase> receivers = [];

    public void AddReceiver(WebAPIService.ReceiverBase receiver)
    {
        receivers.Add(receiver);
        WebAPIService.Instance.AddReceiver(receiver);
    }

    public void RemoveReceiver(WebAPIService.ReceiverBase? receiver)
    {
        if (receiver is null)
            return;
        receivers.Remove(receiver);
        WebAPIService.Instance.RemoveReceiver(receiver);
    }

    public void RemoveReceivers()
    {
        // Loops over a copy, because RemoveReceiver shrinks the list on each pass.
        foreach (var receiver in receivers.ToArray())
            RemoveReceiver(receiver);
    }

    protected override void OnDestroyed()
    {
        // RemoveReceiver goes through the service's Instance, so nothing is removed once that is
        // no longer valid.
        if (WebAPIService.Valid)
            RemoveReceivers();
    }
}
