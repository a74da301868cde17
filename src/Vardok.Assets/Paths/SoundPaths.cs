namespace Vardok.Assets;

/// <summary>The asset paths of the music, the sound effects and the officers' voices with their lip timing.</summary>
public static class SoundPaths
{
    public static string BgmPath(BgmId bgmId) => $"Sound/Bgm/{bgmId}/{bgmId}.wav";

    public static string SePath(SeId seId) => $"Sound/Se/{seId}/{seId}.wav";

    public static string VoicePath(int characterId, VoiceId voiceId) => $"{VoiceStem(characterId, voiceId)}.wav";

    public static string LipSyncPath(int characterId, VoiceId voiceId) =>
        $"{VoiceStem(characterId, voiceId)}_lipsync.json";

    private static string VoiceStem(int characterId, VoiceId voiceId) =>
        $"Character/{characterId}/Voice/{(int)voiceId:00}/{(int)voiceId:00}";
}
