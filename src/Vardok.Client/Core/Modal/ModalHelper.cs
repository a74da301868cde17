namespace Vardok.Client;

/// <summary>Server requests during which the player has to wait.</summary>
public static class ModalHelper
{
    /// <summary>Sends the request and waits for its answer under the modal lock.</summary>
    public static IEnumerator WebAPIModalSendCoroutine<T>(T request, Action<T?>? onReceive = null)
        where T : BaseVardokStruct
    {
        using (ModalService.Instance.ScopeLock())
            yield return WebAPIService.Instance.SendCoroutine(request, onReceive);
    }
}
