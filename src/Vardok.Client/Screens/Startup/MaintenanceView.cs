/*
 * Shows the maintenance term and restarts the game as soon as a status of Ok arrives. The status
 * comes from the opener's context or, without one, from a request to the server; the button and a
 * return to the app request it anew. Both routes end in UpdateInformation, which chooses between
 * restarting and showing the times.
 */
namespace Vardok.Client.View;

/// <summary>Shows when the server is closed and for how long, and restarts the game once it is open again.</summary>
public sealed partial class MaintenanceView : ViewBase
{
    private const int MessengerId = 9000002;
    private const float RestartDelaySeconds = 0.5f;

    private Image character = null!;
    private CustomText termText = null!;
    /// <summary>
    /// True while a status request runs. OnApplicationPause tests it, so that coming back to the
    /// app doesn't start a second request beside the first.
    /// </summary>
    private bool connecting;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Runs as its own routine, so the term doesn't wait for the picture's bundle.
        StartRoutine(LoadCharacter());
        var status = viewLoadEvent.GetContext<Context>()?.ServiceStatus;
        if (status != null)
            UpdateInformation(status);
        else
            yield return GetServiceStatus();
    }

    public void OnUpdate() => StartRoutine(GetServiceStatus());

    public void UpdateInformation(ServiceStatusStruct? serviceStatus)
    {
        // Without a status the text on screen stays as it was, and the player can ask again.
        if (serviceStatus == null)
            return;
        if (serviceStatus.StatusCode == StatusCode.Ok)
            StartRoutine(Restart());
        else
            termText.SetTextParams(
                TimeText(serviceStatus.MaintenanceStartAt),
                TimeText(serviceStatus.MaintenanceEndAt)
            );
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !connecting)
            OnUpdate();
    }

    /// <summary>
    /// A time of zero or less counts as not set and gives a fixed text instead of a date.
    /// </summary>
    private static string TimeText(long unixSeconds) =>
        unixSeconds > 0
            ? TimeHelper.GetDateTimeText(unixSeconds)
            : LanguageService.Instance.Text("Embed.Maintenance005");

    private static IEnumerator Restart()
    {
        // Holds the modal lock through the delay, until the routine ends.
        using var _ = ModalService.Instance.ScopeLock();
        yield return Wait.Seconds(RestartDelaySeconds);
        Engine.Restart();
    }

    private IEnumerator GetServiceStatus()
    {
        using var _ = ModalService.Instance.ScopeLock();
        connecting = true;
        yield return ExternalService.Instance.GetServiceStatus(UpdateInformation);
        connecting = false;
    }

    private IEnumerator LoadCharacter()
    {
        var (type, size) = (CharacterImageType.Damage, CharacterImageSize.Large);
        var path =
            $"{CharacterHelper.CharacterDirectory(MessengerId, type, size)}/{CharacterHelper.ImageName(type, size)}";
        // The bundle must be in before LoadAsset can take the sprite from it, and both calls pass
        // the same path and the same forceAssetBundle.
        yield return AssetBundleService.Instance.LoadAssetBundleAsync(path, forceAssetBundle: true);
        character.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(path, forceAssetBundle: true);
        // With no sprite loaded, the image is switched off rather than drawn empty.
        character.Enabled = character.Sprite is not null;
    }

    public sealed class Context : ViewContext
    {
        public ServiceStatusStruct? ServiceStatus;
    }
}
