/*
 * Answers the plain web calls that reach the server outside the socket: where its services are,
 * whether it serves a client's version, an account for a device, and a crash report. Each handler
 * stands alone, taking its settings, clock and log from the transaction and turning form fields
 * into a reply. Status and registration both ask the settings about the client's version, so they
 * judge it by the same rule. Registration leaves the device and address limits to Registrations.
 */
using System.Globalization;

namespace Vardok.LocalServer;

/// <summary>The forms that a client posts before it has a socket.</summary>
internal static class ExternalRoutes
{
    /// <summary>
    /// Counted in characters over the whole summary, error code and version included.
    /// </summary>
    private const int MaxLoggedReportLength = 2000;

    /// <summary>Offers this server under the address at which the client has reached it.</summary>
    [Serves(GameServer.EnvironmentsPath)]
    internal static WebReply Environments(Transaction transaction, WebCall call)
    {
        // Holds scheme, host and any non-default port without a closing slash, so the addresses
        // below add their own. The authority has no scheme, which lets the socket address take wss
        // for https and ws otherwise.
        var site = call.Url.GetLeftPart(UriPartial.Authority);
        var host = call.Url.Authority;
        var environment = new VardokEnvironmentStruct
        {
            Environment = transaction.Settings.EnvironmentName,
            AppId = "vardok",
            Domain = host,
            ImageDomain = host,
            AssetDomain = host,
            GameUrl = $"{site}/",
            ApiUrl = $"{(call.Url.Scheme == Uri.UriSchemeHttps ? "wss" : "ws")}://{host}{GameServer.SocketPath}",
            ImageUrl = $"{site}/",
            AssetUrl = site + GameServer.AssetsPath,
            SupportUrl = $"{site}/Support/",
        };
        return WebReply.Record(new VardokEnvironmentList { ListData = [environment] }, transaction.Now);
    }

    [Serves("/External/ServiceStatus")]
    internal static WebReply ServiceStatus(Transaction transaction, WebCall call)
    {
        var settings = transaction.Settings;
        var status = ServiceStatusStruct.GetFactory(settings.MaintenanceStartAt, settings.MaintenanceEndAt);
        // Set after the factory has run, so the verdict on this client's version replaces any code
        // it put there.
        status.StatusCode = settings.ServiceStatusFor(call["clientVersion"]);
        return WebReply.Record(status, transaction.Now);
    }

    [Serves("/External/RegisterDevice")]
    internal static WebReply RegisterDevice(Transaction transaction, WebCall call)
    {
        if (!call.IsPost)
            return WebReply.Status(405);
        // Checked first, so a client that is not served gets that status and no account. With an
        // Ok status, a null account means a wrong edition or a registration turned away, and both
        // answer AuthentificationError.
        var status = transaction.Settings.ServiceStatusFor(call["clientVersion"]);
        var account =
            status == StatusCode.Ok && IsEdition(transaction, call["platformType"])
                ? Registrations.Register(transaction, call["deviceUniqueId"], call.Address)
                : null;
        return WebReply.Record(
            account
                ?? new RegisterDeviceStruct
                {
                    StatusCode = status == StatusCode.Ok ? StatusCode.AuthentificationError : status,
                },
            transaction.Now
        );
    }

    /// <summary>Whether a form names one of the game's editions, by its number alone.</summary>
    private static bool IsEdition(Transaction transaction, string platformType)
    {
        // NumberStyles.None takes digits alone: "+1", " 1" and an edition's name all fail, and a
        // number that parses must still be a defined edition.
        if (
            int.TryParse(platformType, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            && Enum.IsDefined((PlatformType)number)
        )
            return true;
        transaction.Log.LogWarning("A device registration for no edition of the game was turned away");
        return false;
    }

    [Serves("/CrashReport/Index")]
    internal static WebReply CrashReport(Transaction transaction, WebCall call)
    {
        try
        {
            var report = JsonMapper.ToObject<UserCrashReportStruct>(call["crashReport"]);
            var summary = $"{report.ErrorCode} in version {report.Version}: {report.ErrorMessage}";
            // Control characters become spaces, so line breaks in the client's text cannot split
            // the log entry.
            transaction.Log.LogWarning(
                "A client reported error {Summary}",
                string.Concat(
                    summary.Take(MaxLoggedReportLength).Select(letter => char.IsControl(letter) ? ' ' : letter)
                )
            );
            return WebReply.Status(200);
        }
        catch (InvalidDataException)
        {
            return WebReply.Status(400);
        }
    }
}
