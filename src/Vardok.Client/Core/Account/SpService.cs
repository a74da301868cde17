namespace Vardok.Client;

/// <summary>The smartphone editions' account: the id and token that the server issued, kept in a file per environment.</summary>
public sealed class SpService : SingletonComponent<SpService>
{
    public const string AuthenticationDataPrefix = "sp-";

    private string? authenticationDataPath;
    private AuthenticationData? authenticationData;

    public new bool Exists => SpServiceHelper.Exists(authenticationDataPath);

    public string SpId => authenticationData?.SpId ?? "";

    public string Token => authenticationData?.Token ?? "";

    public void Setup() =>
        authenticationDataPath = SpServiceHelper.GetAuthenticationDataPath(ConfigService.Config.Environment);

    public void Load()
    {
        if (Exists)
            Adopt(() => SpServiceHelper.Load(authenticationDataPath!));
    }

    public void Save(string? spId, string? token) =>
        Adopt(() => SpServiceHelper.Save(authenticationDataPath!, spId, token));

    /// <summary>Registers the device and stores the account it is issued; the callback gets the answer whatever it is.</summary>
    public IEnumerator Create(Action<RegisterDeviceStruct?>? onCreate = null)
    {
        RegisterDeviceStruct? answer = null;
        yield return ExternalService.Instance.RegisterDevice(received => answer = received);

        if (answer is { StatusCode: StatusCode.Ok, SpId.Length: > 0, Token.Length: > 0 })
        {
            Save(answer.SpId, answer.Token);
            Load();
        }

        onCreate?.Invoke(answer);
    }

    private void Adopt(Func<AuthenticationData?> fileOperation)
    {
        try
        {
            authenticationData = fileOperation();
        }
        catch (Exception e)
        {
            ErrorService.Instance.ShowMessage(StatusCode.ClientError, e.ToString());
        }
    }

    /// <summary>The content of the account file.</summary>
    public sealed class AuthenticationData
    {
        public string? SpId;
        public string? Token;
    }
}
