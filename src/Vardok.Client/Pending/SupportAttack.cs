/*
 * Gives callers one shared component whose support attack changes nothing.
 */
namespace Vardok.Client;

public sealed class SupportAttack : SingletonComponent<SupportAttack>
{
    public void ExecSupportAttack() { }
}
