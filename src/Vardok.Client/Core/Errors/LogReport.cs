using System.Globalization;
using System.Text;

namespace Vardok.Client;

/// <summary>Keeps the reports of fatal errors in a file, and uploads them at the next start.</summary>
public sealed class LogReport : Script
{
    public static string FilePath => $"{Storage.Root}/crash.log";

    private static IStorage Storage => Host.Services.Storage;

    /// <summary>Stores the report on a smartphone, and hands it to the hosting page in the web edition.</summary>
    public void PushLogReport(StatusCode statusCode, string report)
    {
        var platformId = LoginService.Valid ? LoginService.Instance.PlatformId : 0;
        var record = UserCrashReportStruct.SetStructFactory(
            platformId,
            PlatformHelper.IsSP && SpService.Valid
                ? SpService.Instance.SpId
                : platformId.ToString(CultureInfo.InvariantCulture),
            PlatformHelper.PlatformType,
            Engine.GetVersion(),
            (int)statusCode,
            report,
            JsonMapper.ToJson(PlatformHelper.GetDeviceParameter()),
            TimeHelper.GetUnixTimestamp(Host.Services.Clock.GetUtcNow().UtcDateTime)
        );

        if (PlatformHelper.IsSP)
            Write(record);
        else
            HostingPage.Call("setCrashReport", JsonMapper.ToJson(record));
    }

    public void Write(UserCrashReportStruct record)
    {
        var reports = Read() ?? new ReportList();
        reports.ListData.Add(record);
        Store(reports);
    }

    /// <summary>The stored reports, or null when there is no file or it cannot be read.</summary>
    public ReportList? Read()
    {
        try
        {
            var reports = Storage.Exists(FilePath)
                ? JsonMapper.ToObject<ReportList>(Encoding.UTF8.GetString(Storage.Read(FilePath)))
                : null;
            return reports?.ListData is null ? null : reports;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Delete() => Storage.Delete(FilePath);

    public void SendLogReport() => StartRoutine(SendLogReportCoroutine());

    public IEnumerator SendLogReportCoroutine()
    {
        if (PlatformHelper.IsPC || Read() is not { ListData: [_, ..] reports })
            yield break;

        while (!ConfigService.EnvironmentSetuped)
            yield return null;

        var gameUrl = ConfigService.Config.GameURL;
        var url = $"{gameUrl}{(gameUrl.EndsWith('/') ? "" : "/")}CrashReport/Index";
        foreach (var report in reports)
            StartRoutine(Upload(url, JsonMapper.ToJson(report)));
    }

    private IEnumerator Upload(string url, string json)
    {
        var request = new HttpRequest();
        yield return request.Request(
            url,
            HttpHelper.GetPostData(new Dictionary<string, object?> { ["crashReport"] = json })
        );
        if (request.IsSuccess)
            Forget(json);
    }

    // The file is read afresh, as a new report may have joined it while the upload was under way.
    private void Forget(string json)
    {
        if (
            Read() is not { } reports
            || reports.ListData.FindIndex(report => JsonMapper.ToJson(report) == json) is not (>= 0 and var index)
        )
            return;

        reports.ListData.RemoveAt(index);
        Store(reports);
    }

    private void Store(ReportList reports)
    {
        try
        {
            if (reports.ListData.Count == 0)
                Delete();
            else
                Storage.Write(FilePath, Encoding.UTF8.GetBytes(JsonMapper.ToJson(reports)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A full disk must not keep the popup from the player.
            Log.Warning($"The crash log cannot be written: {e.Message}");
        }
    }
}
