/*
 * Offers a device registration coroutine that ends on its first step without invoking onDone.
 */
namespace Vardok.Client;

public sealed class ExternalService : SingletonComponent<ExternalService>
{
    public IEnumerator RegisterDevice(Action<RegisterDeviceStruct?>? onDone)
    {
        yield break;
    }
}
