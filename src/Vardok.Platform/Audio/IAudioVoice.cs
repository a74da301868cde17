namespace Vardok.Platform;

/// <summary>One sounding clip.</summary>
public interface IAudioVoice
{
    float Gain { set; }

    void Stop();
}
