namespace Vardok.Client;

/// <summary>The sound preferences, which the device keeps as the JSON of these fields; volumes run from 0 to 1.</summary>
public sealed class UserPreData
{
    private const float DefaultVolume = 0.5f;

    public bool SoundEnable;
    public bool BgmMute;
    public bool SeMute;
    public bool VoiceMute;
    public float BgmVolume;
    public float VoiceVolume;
    public float SeVolume;

    public UserPreData() => Reset();

    public void Reset()
    {
        SoundEnable = true;
        BgmMute = SeMute = VoiceMute = false;
        BgmVolume = VoiceVolume = SeVolume = DefaultVolume;
    }
}
