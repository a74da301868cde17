namespace Vardok.Client;

/// <summary>The form requests that are made before the socket exists; each calls back with null when it gets no record.</summary>
public sealed class ExternalService : SingletonComponent<ExternalService>
{
    public IEnumerator GetEnvironments(string url, Action<VardokEnvironmentList?>? onDone) =>
        Post(
            url,
            new() { ["clientVersion"] = Engine.GetVersion(), ["token"] = ConfigService.Config.VersionCode },
            onDone
        );

    public IEnumerator GetServiceStatus(Action<ServiceStatusStruct?>? onDone) =>
        Post(
            GameAddress("External/ServiceStatus"),
            new()
            {
                ["clientVersion"] = Engine.GetVersion(),
                ["platformType"] = (int)PlatformHelper.PlatformType,
                ["platformId"] = LoginService.Instance.PlatformId,
                ["sessionId"] = LoginService.Instance.SessionId,
                ["spId"] = SpService.Instance.SpId,
                ["token"] = SpService.Instance.Token,
            },
            onDone
        );

    public IEnumerator RegisterDevice(Action<RegisterDeviceStruct?>? onDone) =>
        Post(
            GameAddress("External/RegisterDevice"),
            new()
            {
                ["clientVersion"] = Engine.GetVersion(),
                ["platformType"] = (int)PlatformHelper.PlatformType,
                ["deviceUniqueId"] = PlatformHelper.DeviceId,
            },
            onDone
        );

    /// <summary>The record in the first envelope of an answer, whatever that envelope's status code.</summary>
    /// <exception cref="InvalidDataException">The answer does not decode, or holds a record of another class.</exception>
    public static T? ParseStruct<T>(string? message)
        where T : BaseVardokStruct
    {
        if (string.IsNullOrEmpty(message))
            return null;

        var batch = SerializeHelper.Deserialize<APIStructList>(message, isEncryption: true, isCompress: true);
        if (batch.ApiList?.FirstOrDefault() is not { } envelope)
            return null;

        if (envelope.GetDataStruct(isEncryption: false, isCompress: false) is not T record)
            throw new InvalidDataException($"The server answered with {envelope.DataType}, not {typeof(T).Name}.");

        // A registration carries the account's token.
        if (record is not RegisterDeviceStruct)
            Log.Info(envelope.DataStructString);
        return record;
    }

    private static string GameAddress(string path) => $"{ConfigService.Config.GameURL.TrimEnd('/')}/{path}";

    private static IEnumerator Post<T>(string url, Dictionary<string, object?> form, Action<T?>? onDone)
        where T : BaseVardokStruct
    {
        var request = new HttpRequest();
        yield return request.Request(url, HttpHelper.GetPostData(form));
        onDone?.Invoke(ParseStruct<T>(request.Text));
    }
}
