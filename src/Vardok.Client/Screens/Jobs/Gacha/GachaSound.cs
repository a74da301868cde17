/*
 * Plays the sound effects and voices of the show. Animation clips call the methods without
 * parameters at set times; these choose a sound, some of them by the officer's rarity, and hand it
 * to Play or to the voice service. Setup has to come first, as it brings the officer and opens the
 * gate in Play, so clips that run earlier stay silent. A voice started by PlayVoice is reported
 * back through the callback given to Setup.
 */
namespace Vardok.Client.View.Gacha;

/// <summary>The sounds and voices that the show's animations call for, pitched to the officer's rarity.</summary>
public sealed class GachaSound : CachedBehaviour
{
    private CharacterStruct? character;
    private FaceController? faceController;
    private Action<SoundPlayer> onVoicePlay = _ => { };

    /// <summary>The show loads its officer with the animations running; nothing sounds until it is set up.</summary>
    private bool isSetUp;

    private int Rare => character?.Rare ?? 0;

    public void Setup(CharacterStruct? shown, FaceController? face, Action<SoundPlayer> onPlay)
    {
        (character, faceController, isSetUp) = (shown, face, true);
        // Callbacks add up instead of replacing one another, so a second Setup with the same one
        // would report each voice twice.
        onVoicePlay += onPlay;
    }

    public void PlayWalk() => Play(ByGrade(SeId.Se051, SeId.Se052, SeId.Se085));

    public void PlayGet() => Play(ByGrade(SeId.Se073, SeId.Se075, SeId.Se077));

    /// <summary>
    /// Rarities 1 to 4 share one sound, 5 and 6 have their own, and a rarity of 0 falls through
    /// ByGrade to silence.
    /// </summary>
    public void PlayUpperLevelUp() => Play(Rare is >= 1 and <= 4 ? SeId.Se074 : ByGrade(null, null, SeId.Se078));

    public void PlayResult() => Play(SeId.Jingle003);

    public void PlayNoise() => Play(SeId.Se079, loop: true);

    public void PlayStarSe() => Play(SeId.Se049);

    public void PlayShineSe() => Play(SeId.Se060);

    public void PlayLevelUpSe() => Play(SeId.Se081);

    public void PlayVoice()
    {
        // The player handed to the callback is what GachaView waits on before it lets the officer
        // settle.
        if (isSetUp && character is { } speaker)
            StartRoutine(
                CharacterVoiceService.Instance.PlayVoiceCoroutine(
                    speaker.CharacterId,
                    VoiceId.Voice37,
                    faceController,
                    player => onVoicePlay(player)
                )
            );
    }

    public void PlayUpperLevelUpVoice()
    {
        // Cuts off a voice that is still playing, so that the two don't overlap.
        SoundService.Instance.Stop(SoundService.Group.Voice);
        if (character is { } speaker)
            CharacterVoiceService.Instance.PlayVoiceAsync(speaker.CharacterId, VoiceId.Voice36, faceController);
    }

    public void PlayUpperLevelMaxVoice()
    {
        if (character is { } speaker)
            CharacterVoiceService.Instance.PlayVoiceAsync(speaker.CharacterId, VoiceId.Voice39, faceController);
    }

    /// <summary>Rarities 1 and 2 take the first, 3 and 4 the second, 5 and 6 the third; any other none.</summary>
    private SeId? ByGrade(SeId? low, SeId? middle, SeId? high) =>
        Rare switch
        {
            1 or 2 => low,
            3 or 4 => middle,
            5 or 6 => high,
            _ => null,
        };

    private void Play(SeId? se, bool loop = false)
    {
        if (isSetUp && se is { } id)
            SoundService.Instance.PlaySeAsync(id, loop);
    }
}
