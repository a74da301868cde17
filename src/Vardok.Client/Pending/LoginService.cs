/*
 * Holds the platform id and session id for shared use; SessionId is null until set.
 */
namespace Vardok.Client;

public sealed class LoginService : SingletonComponent<LoginService>
{
    public long PlatformId { get; set; }
    public string? SessionId { get; set; }
}
