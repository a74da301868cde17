/*
 * Loads the leader's picture and name from the context, then answers each click with an animation,
 * a randomly picked voice and a caption. PlayVoice hands the voice service a callback, which
 * passes the sound's player on to ShowCaption; the hiding routine watches that player to learn
 * when the line is over. Without a leader the view stays empty and PlayVoice does nothing.
 */
namespace Vardok.Client.View;

/// <summary>Shows the leader large, with a spoken line, captioned, for every click.</summary>
public sealed partial class HomeCharacterView : ViewBase
{
    private static readonly VoiceId[] voices =
    [
        VoiceId.Voice13,
        VoiceId.Voice14,
        VoiceId.Voice15,
        VoiceId.Voice16,
        VoiceId.Voice17,
        VoiceId.Voice18,
        VoiceId.Voice19,
        VoiceId.Voice20,
        VoiceId.Voice21,
    ];

    private CharacterImage characterImage = null!;
    private FaceController face = null!;
    private Animator characterAnimator = null!;
    private CustomText nameText = null!;
    private RectTransform caption = null!;
    private CustomText captionText = null!;
    /// <summary>
    /// The pending routine that will hide the caption, or null when none is waiting.
    /// </summary>
    private Routine? captioning;
    private UserCharacterStruct? leaderCharacter;

    /// <summary>A caption stays at least this long, since a line is read more slowly than it is chirped.</summary>
    private const float ReadingSeconds = 2.5f;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Hidden before the leader is checked, so that no empty caption shows when there is no
        // leader.
        caption.SceneObject.SetActive(false);
        leaderCharacter = viewLoadEvent.GetContext<Context>()?.leaderCharacter;
        if (leaderCharacter == null)
            yield break;
        nameText.SetTextId(leaderCharacter.Name);
        yield return characterImage.Setup(
            leaderCharacter,
            CharacterImageType.Normal,
            CharacterImageSize.Large,
            blink: true
        );
    }

    public void OnClickCharacter()
    {
        characterAnimator.SetTrigger("Play");
        PlayVoice();
    }

    public void PlayVoice()
    {
        if (leaderCharacter == null)
            return;
        // Stopping the voice group first lets a quick second click replace the line instead of
        // talking over it.
        SoundService.Instance.Stop(SoundService.Group.Voice);
        var voice = Dice.Pick(voices);
        CharacterVoiceService.Instance.PlayVoiceAsync(
            leaderCharacter.CharacterId,
            voice,
            face,
            player => ShowCaption(voice, player)
        );
    }

    /// <summary>
    /// LeaderLines reads this list to decide which voices have words, so a voice added to it also
    /// needs a text.
    /// </summary>
    public static IReadOnlyList<VoiceId> Voices => voices;

    private void ShowCaption(VoiceId voice, SoundPlayer player)
    {
        // The earlier routine has to go, or it would hide the new caption when its own wait ran
        // out.
        if (captioning is not null)
            StopRoutine(captioning);
        captionText.SetTextId(LeaderLines.Of(voice));
        caption.SceneObject.SetActive(true);
        captioning = StartRoutine(HideCaptionAfter(player));
    }

    private IEnumerator HideCaptionAfter(SoundPlayer player)
    {
        // The two waits follow each other, so the caption lasts as long as the longer one: a line
        // of 1 second stays for 2.5, a line of 4 seconds for about 4. A null player counts as
        // finished.
        yield return Wait.Seconds(ReadingSeconds);
        yield return Wait.While(() => player != null && player.IsPlaying);
        caption.SceneObject.SetActive(false);
        captioning = null;
    }

    public void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    public sealed class Context : ViewContext
    {
        public UserCharacterStruct? leaderCharacter { get; set; }
    }
}
