namespace Vardok.Client;

/// <summary>The content of the crash log: its reports, oldest first.</summary>
public sealed class ReportList
{
    public List<UserCrashReportStruct> ListData = [];
}
