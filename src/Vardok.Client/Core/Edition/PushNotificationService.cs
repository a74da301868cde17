namespace Vardok.Client;

/// <summary>Keeps the device's push token and tells the server when it has changed.</summary>
public sealed class PushNotificationService : SingletonComponent<PushNotificationService>
{
    public string? DeviceToken { get; set; }

    /// <summary>Why there is no token.</summary>
    public string? Error { get; set; }

    public void OnDeviceTokenGet(string deviceToken) => (DeviceToken, Error) = (deviceToken, null);

    public void OnDeviceTokenError(string error) => (DeviceToken, Error) = (null, error);

    /// <summary>Sends the token unless it is the one that the server holds; none and an empty one differ.</summary>
    public IEnumerator UpdateToken(string? prevDeviceToken)
    {
        if (PlatformHelper.IsSP && DeviceToken != prevDeviceToken)
            yield return WebAPIService.Instance.SendCoroutine(UserPushNoticeList.UpdatePushTokenFactory(DeviceToken));
    }

    protected override IEnumerator OnInitialize()
    {
        Host.Services.Push?.Listen(OnDeviceTokenGet, OnDeviceTokenError);
        yield break;
    }
}
