/*
 * Declares a view whose Context can carry a service status, or null.
 */
namespace Vardok.Client.View;

public sealed class MaintenanceView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public ServiceStatusStruct? ServiceStatus;
    }
}
