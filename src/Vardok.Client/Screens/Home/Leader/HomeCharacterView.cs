namespace Vardok.Client.View;

/// <summary>Shows the leader large, with a line for every tap.</summary>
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
    private UserCharacterStruct? leaderCharacter;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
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
        SoundService.Instance.Stop(SoundService.Group.Voice);
        CharacterVoiceService.Instance.PlayVoiceAsync(leaderCharacter.CharacterId, Dice.Pick(voices), face);
    }

    public void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    public sealed class Context : ViewContext
    {
        public UserCharacterStruct? leaderCharacter { get; set; }
    }
}
