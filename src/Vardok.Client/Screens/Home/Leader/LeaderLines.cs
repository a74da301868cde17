namespace Vardok.Client.View;

/// <summary>The words of the leader's lines at home, since the voices themselves are only radio chirps.</summary>
public static class LeaderLines
{
    /// <summary>The lines that the home screen plays: the greeting, the idle lines and the announcements of work done.</summary>
    private static readonly VoiceId[] OnTheBase =
    [
        VoiceId.Voice3,
        VoiceId.Voice4,
        VoiceId.Voice5,
        VoiceId.Voice6,
        VoiceId.Voice7,
        VoiceId.Voice8,
        VoiceId.Voice9,
        VoiceId.Voice10,
        VoiceId.Voice11,
    ];

    /// <summary>The words of a home line, such as "HomeCharacterLabel103" for the greeting; null for another voice.</summary>
    public static string? Of(VoiceId voice) =>
        OnTheBase.Contains(voice) || HomeCharacterView.Voices.Contains(voice)
            ? $"HomeCharacterLabel{100 + (int)voice:D3}"
            : null;

    public static bool IsSaidOnTheBase(VoiceId voice) => OnTheBase.Contains(voice);
}
