namespace Vardok.Platform;

/// <summary>Where sound goes. Playback starts and ends by the frame clock whether or not there is one.</summary>
public interface IAudioOutput
{
    IAudioVoice Play(AudioClip clip, bool loop, float gain);
}
