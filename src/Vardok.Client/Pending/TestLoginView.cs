/*
 * Carries a login callback that takes one string, null until set.
 */
namespace Vardok.Client.View;

public sealed class TestLoginView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public Action<string>? OnLogin;
    }
}
