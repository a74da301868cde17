namespace Vardok.Client.View;

/// <summary>Has the leader speak up when the home screen has been left alone for a while.</summary>
public sealed class LeavingVoice : CachedBehaviour
{
    private const int leavingTime = 180;
    private const float PollSeconds = 0.2f;

    private static readonly VoiceId[] IdleLines = [VoiceId.Voice4, VoiceId.Voice5];

    private long lastClickTime;

    public BuildingMenu BuildingMenu { get; set; } = null!;

    private static long Now => TimeService.Instance.NowUnixTime;

    public void StartCount() => StartRoutine(Count());

    public void PlayVoice() => CharacterVoiceService.Instance.PlayLeaderVoiceHomeAsync(Dice.Pick(IdleLines));

    // Every frame, since a click is over sooner than the count looks again.
    protected override void OnFrame()
    {
        if (Input.TouchCount > 0 || Input.IsHeld(PointerButton.Primary))
            lastClickTime = Now;
    }

    private IEnumerator Count()
    {
        lastClickTime = Now;
        var poll = Wait.Seconds(PollSeconds);
        while (true)
        {
            yield return poll;
            if (ViewService.Instance.GetView<HomeView>() is not { IsShowHome: true } || BuildingMenu.IsShow)
            {
                lastClickTime = Now;
            }
            else if (Now - lastClickTime >= leavingTime)
            {
                PlayVoice();
                lastClickTime = Now;
            }
        }
    }
}
