/*
 * Starts the jingle that an opening's clip asks for, waits for it to end and then has the result
 * view play its voice; later requests for either jingle do nothing.
 */
namespace Vardok.Client.View;

/// <summary>Plays the jingle of a result, once, and a character's comment after it.</summary>
public sealed class BattleResultSound : CachedBehaviour
{
    private bool isPlayedJingle;

    public void PlayWinJingle() => PlayJingle(SeId.Jingle001);

    public void PlayLoseJingle() => PlayJingle(SeId.Jingle002);

    private static IEnumerator PlayVoiceAfter(SoundPlayer? jingle)
    {
        // A player may not be playing yet when it is handed back, so this waits for the start
        // before the end. Without a player, the voice follows at once.
        while (jingle != null && !jingle.IsPlaying)
            yield return null;
        while (jingle != null && jingle.IsPlaying)
            yield return null;
        ViewService.Instance.GetView<BattleResultView>()?.PlayResultVoice();
    }

    private void PlayJingle(SeId jingle)
    {
        if (isPlayedJingle)
            return;
        isPlayedJingle = true;
        StartRoutine(PlayVoiceAfter(SoundService.Instance.PlaySe(jingle)));
    }
}
