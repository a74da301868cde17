/*
 * Carries an owned unit and a newly researched one, either possibly null.
 */
namespace Vardok.Client.View.Units;

public sealed class VardokDetailView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public UserVardokStruct? UserVardok;
        public VardokStruct? newResearchVardok;
    }
}
