/*
 * Ends a token update at once, without yielding or using the token.
 */
namespace Vardok.Client;

public sealed class PushNotificationService : SingletonComponent<PushNotificationService>
{
    public IEnumerator UpdateToken(string token)
    {
        yield break;
    }
}
