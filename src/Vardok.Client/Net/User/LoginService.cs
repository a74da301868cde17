using System.Globalization;

namespace Vardok.Client;

/// <summary>Turns the platform account into a connection, and the connection into a logged-in client.</summary>
public sealed class LoginService : SingletonComponent<LoginService>
{
    private string? session;

    /// <summary>The account id of the portal or of the test login; 0 for none.</summary>
    public long PlatformId { get; set; }

    /// <summary>The portal's session, in the web edition.</summary>
    public string? SessionId { get; set; }

    public static UserDeviceInformationStruct GetDeviceInformation() =>
        new() { UserAgent = JsonMapper.ToJson(PlatformHelper.GetDeviceParameter()) };

    /// <summary>Asks the hosting page who is logged in at the portal.</summary>
    public IEnumerator GetSession(Action<long, string?>? onSessionGet = null)
    {
        (PlatformId, SessionId, session) = (0, null, null);
        HostingPage.Call("getSession", nameof(LoginService), nameof(OnSessionGet));
        while (session is null)
            yield return null;

        var answer = session.Split(',');
        session = null;

        // The framework's own message would quote the text, which may hold the session.
        PlatformId = ParseId(answer[0]) ?? throw new InvalidDataException("The portal's answer has no account id.");
        SessionId = answer.ElementAtOrDefault(1);
        onSessionGet?.Invoke(PlatformId, SessionId);
    }

    /// <summary>Takes the hosting page's answer: the account id, a comma and the session.</summary>
    public void OnSessionGet(string result) => session = result;

    /// <summary>Asks the tester which account to use.</summary>
    public IEnumerator GetTestPlatformId()
    {
        (PlatformId, SessionId) = (0, null);
        ViewService.Instance.AddView(
            new View.TestLoginView.Context { OnLogin = text => PlatformId = ParseId(text) ?? 0 }
        );
        yield return Wait.While(() => PlatformId == 0);
    }

    public IEnumerator Connect()
    {
        using (ModalService.Instance.ScopeLock())
        {
            var query = HttpHelper.GetQueryString(GetCredentials());
            yield return WebAPIService.Instance.Connect(new Uri($"{ConfigService.Config.APIURL}?{query}"));
        }
    }

    /// <summary>Logs in and loads everything that the first screen relies on.</summary>
    public IEnumerator Login()
    {
        var users = UserService.Instance;
        yield return WebAPIService.Instance.SendCoroutine(
            UserStruct.LoginFactory(GetDeviceInformation()),
            user =>
            {
                if (user is not null)
                    users.SetUser(user.PlatformId, user.UserId);
            }
        );
        yield return users.LoadUserData();
        yield return users.LoadCache();
        yield return PushNotificationService.Instance.UpdateToken(
            users.Cache.Get<UserPushNoticeList>()?.PushToken ?? ""
        );
        yield return BattleHelper.BattleExistFinish();
        yield return Wait.Until(() => TutorialService.Instance.IsLoadedTutorial);
    }

    protected override IEnumerator OnInitialize()
    {
        while (!WebAPIService.Valid)
            yield return null;
        WebAPIService.Instance.OnConnect += OnConnect;
    }

    private static long? ParseId(string text) =>
        long.TryParse(text, CultureInfo.InvariantCulture, out var id) ? id : null;

    /// <summary>After a reconnection, tells the server that a logged-in player is back.</summary>
    private static IEnumerator OnConnect()
    {
        if (UserService.Instance.UserId <= UserService.InvalidId)
            yield break;

        PingStruct? answer = null;
        yield return WebAPIService.Instance.SendCoroutine(PingStruct.GetFactory(), ping => answer = ping, force: true);
        // Without a socket the ping had nowhere to go, and the connection is made anew.
        if (answer == null && WebAPIService.Instance.IsSocketOpen)
            ErrorService.Instance.ShowMessage(StatusCode.ClientError, "");
    }

    private Dictionary<string, object?> GetCredentials()
    {
        var platformType = (int)PlatformHelper.PlatformType;
        if (ConfigService.Config.UseTestLogin)
            return new() { ["PlatformId"] = PlatformId };
        if (PlatformHelper.IsSP)
            return new()
            {
                ["SpId"] = SpService.Instance.SpId,
                ["Token"] = SpService.Instance.Token,
                ["PlatformType"] = platformType,
            };
        return new()
        {
            ["PlatformId"] = PlatformId,
            ["PlatformType"] = platformType,
            ["SessionId"] = SessionId,
        };
    }
}
