namespace Vardok.Client.View;

/// <summary>Writes out the leader's words beneath the home's shortcuts while the leader is heard.</summary>
public sealed class LeaderCaption : CachedBehaviour
{
    private const float PollSeconds = 0.2f;

    /// <summary>A line stays at least this long, since it is read more slowly than it is chirped.</summary>
    private const float ReadingSeconds = 2.5f;

    private RectTransform bubble = null!;
    private CustomText words = null!;

    public static RectTransform Build() =>
        Widget<LeaderCaption>(caption =>
            Box(
                caption.bubble = Row(
                        Icon("voice", 24),
                        caption.words = Paragraph().Tinted(Theme.Paper).Grow().Named("LeaderWords")
                    )
                    .On(Plates.Glass)
                    .Pad(12, 8)
                    .Gap(10)
                    .Width(Width)
                    .At(Anchor.Top)
                    .Hidden()
            )
        )
            .RectTransform.Size(Width, 1)
            .At(Anchor.TopLeft, Theme.Padding, 214)
            .Named("LeaderCaption");

    /// <summary>As wide as the leader's panel above it.</summary>
    private const float Width = 392;

    protected override void OnFirstFrame() => StartRoutine(Watch());

    private IEnumerator Watch()
    {
        var poll = Wait.Seconds(PollSeconds);
        var (shownLine, shownAt) = (-1, 0.0);
        while (true)
        {
            var voices = CharacterVoiceService.Instance;
            var isHeard = SoundService.Instance.IsPlaying(SoundService.Group.Voice);
            // The tutorial's guide speaks lines of the same numbers, but her words are in her own balloon.
            if (
                isHeard
                && voices.VoicesBegun != shownLine
                && voices.LastCharacterId != CharacterId.TutorialGuide
                && LeaderLines.IsSaidOnTheBase(voices.LastVoice)
            )
            {
                words.SetTextId(LeaderLines.Of(voices.LastVoice));
                bubble.SetActive(true);
                (shownLine, shownAt) = (voices.VoicesBegun, Time.UnscaledNow);
            }
            else if (bubble.SceneObject.ActiveSelf && !isHeard && Time.UnscaledNow - shownAt >= ReadingSeconds)
            {
                bubble.SetActive(false);
            }
            yield return poll;
        }
    }
}
