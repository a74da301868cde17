/*
 * Describes one fatal client error, with the platform, account, version and time that belong to
 * it. SetStructFactory runs the full constructor and then sets the Set request code in the
 * initializer; the constructor alone yields a report without that code.
 */
namespace Vardok.Structs;

/// <summary>The report of one fatal error of the client.</summary>
public class UserCrashReportStruct : BaseVardokStruct
{
    public long PlatformId;
    public string SpId = null!;
    public PlatformType PlatformType;
    public string Version = null!;
    public int ErrorCode;
    public string ErrorMessage = null!;
    public string UserAgent = null!;
    public long ErrorDate;

    public UserCrashReportStruct() { }

    /// <summary>
    /// Takes several strings and two long values, so swapped arguments of the same type still
    /// compile; keep the order in step with SetStructFactory, which passes them on by position.
    /// </summary>
    public UserCrashReportStruct(
        long platformId,
        string spId,
        PlatformType platformType,
        string version,
        int errorCode,
        string errorMessage,
        string userAgent,
        long errorDate
    )
    {
        PlatformId = platformId;
        SpId = spId;
        PlatformType = platformType;
        Version = version;
        ErrorCode = errorCode;
        ErrorMessage = errorMessage;
        UserAgent = userAgent;
        ErrorDate = errorDate;
    }

    public static UserCrashReportStruct SetStructFactory(
        long platformId,
        string spId,
        PlatformType platformType,
        string version,
        int errorCode,
        string errorMessage,
        string userAgent,
        long errorDate
    ) =>
        new(platformId, spId, platformType, version, errorCode, errorMessage, userAgent, errorDate)
        {
            RequestCode = StructRequestCode.Set,
        };

    public override string GetKeyString() => "";

    /// <summary>
    /// Version decides here, not the error: a report with a code and message but a null or empty
    /// version counts as null.
    /// </summary>
    public static bool NullCompare(UserCrashReportStruct record) => string.IsNullOrEmpty(record.Version);

    public static bool operator ==(UserCrashReportStruct? a, UserCrashReportStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserCrashReportStruct? a, UserCrashReportStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
