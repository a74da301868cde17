namespace Vardok.Client;

/// <summary>The server's time: the stamp of its last answer plus what the device's clock has advanced since.</summary>
public sealed class TimeService : SingletonComponent<TimeService>
{
    private long receiveTimeStamp;
    private DateTimeOffset receivedTime = DeviceNow;

    public long NowUnixTime => receiveTimeStamp + (long)(DeviceNow - receivedTime).TotalSeconds;

    /// <summary>The server's time in the device's time zone.</summary>
    public DateTime NowDateTime => TimeHelper.GetDateTime(NowUnixTime);

    /// <summary>The device's own clock, uncorrected.</summary>
    public long RealUnixTime => DeviceNow.ToUnixTimeSeconds();

    private static DateTimeOffset DeviceNow => Host.Services.Clock.GetUtcNow();

    public void OnAPIReceive(APIStructList? batch)
    {
        if (batch is null)
            return;

        receiveTimeStamp = batch.TimeStamp;
        receivedTime = DeviceNow;
    }

    protected override IEnumerator OnInitialize()
    {
        while (!WebAPIService.Valid)
            yield return null;
        WebAPIService.Instance.OnBeforeReceive.AddListener(OnAPIReceive);
    }
}
