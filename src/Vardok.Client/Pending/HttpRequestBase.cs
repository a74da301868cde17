/*
 * Offers a static ResetConnection that changes no state.
 */
namespace Vardok.Client;

public abstract class HttpRequestBase
{
    public static void ResetConnection() { }
}
