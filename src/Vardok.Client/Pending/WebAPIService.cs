/*
 * Ends a send at once without invoking onReceive, so variables that a caller sets in that callback
 * keep their earlier values.
 */
namespace Vardok.Client;

public sealed class WebAPIService : SingletonComponent<WebAPIService>
{
    public bool Connected { get; set; }
    public Signal<APIStructList> OnBeforeReceive { get; } = new();

    public void Disconnect() { }

    public IEnumerator SendCoroutine<T>(T baseStruct, Action<T?>? onReceive = null, bool force = false)
        where T : BaseVardokStruct
    {
        yield break;
    }
}
