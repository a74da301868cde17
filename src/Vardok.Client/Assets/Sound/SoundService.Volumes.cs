namespace Vardok.Client;

public sealed partial class SoundService
{
    public const float MinVolumeMixer = -80;
    public const float MaxVolumeMixer = 0;
    public const float MinVolume = 0;
    public const float MaxVolume = 1;

    private static readonly Group[] AdjustableGroups = [Group.Bgm, Group.Se, Group.Voice];

    private readonly AudioMixer mixer = new(Array.ConvertAll(AdjustableGroups, group => group.ToString()));

    private static UserPreData Preferences => UserService.Instance.UserPreData;

    /// <summary>Applies the stored volumes to the mixer.</summary>
    public void SetupVolumes()
    {
        foreach (var group in AdjustableGroups)
            SetMixerVolme(GetMixerVolumeName(group), GetVolume(group));
    }

    public string GetMixerVolumeName(Group group) => $"{group}Volume";

    public AudioMixerGroup? GetMixerGroup(Group group) => mixer.FindGroup(GroupPaths[(int)group]);

    // Whether a voice plays is asked several times a second, so the paths are spelt once.
    private static readonly string[] GroupPaths = Array.ConvertAll(
        Enum.GetValues<Group>(),
        group => $"{Group.Master}/{group}"
    );

    /// <summary>Maps a volume to decibels along a quarter circle, so that half way is still well audible.</summary>
    public void SetMixerVolme(string key, float volume)
    {
        var belowFull = Maths.Clamp(volume, MinVolume, MaxVolume) - MaxVolume;
        mixer.SetFloat(key, MinVolumeMixer + (MaxVolumeMixer - MinVolumeMixer) * MathF.Sqrt(1 - belowFull * belowFull));
    }

    public float GetVolume(Group group) => group == Group.Master ? MinVolume : StoredVolume(group);

    public void SetVolume(Group group, float volume)
    {
        if (group != Group.Master)
            StoredVolume(group) = volume;
        UserService.Instance.SaveUserPreData();
        SetMixerVolme(GetMixerVolumeName(group), volume);
    }

    public bool GetMute(Group group) => group == Group.Master || StoredMute(group);

    /// <summary>Mutes the group without saving, so that a screen can silence the music for a while.</summary>
    public void SetMute(Group group, bool mute)
    {
        if (group == Group.Master)
            return;
        StoredMute(group) = mute;
        foreach (var player in GetPlayers(group))
            player.Mute = mute;
    }

    public void SetMuteAll(bool mute)
    {
        foreach (var group in AdjustableGroups)
            SetMute(group, mute);
        Preferences.SoundEnable = !mute;
        UserService.Instance.SaveUserPreData();
    }

    private static ref float StoredVolume(Group group) =>
        ref group == Group.Bgm
            ? ref Preferences.BgmVolume
            : ref group == Group.Se ? ref Preferences.SeVolume : ref Preferences.VoiceVolume;

    private static ref bool StoredMute(Group group) =>
        ref group == Group.Bgm
            ? ref Preferences.BgmMute
            : ref group == Group.Se ? ref Preferences.SeMute : ref Preferences.VoiceMute;
}
