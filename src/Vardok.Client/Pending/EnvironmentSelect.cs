/*
 * Declares a view whose Context carries an environment list and a callback that takes one
 * environment.
 */
namespace Vardok.Client.View;

public sealed class EnvironmentSelect : ViewBase
{
    public sealed class Context : ViewContext
    {
        public VardokEnvironmentList? Environments;
        public Action<VardokEnvironmentStruct>? OnSelected;
    }
}
