namespace Vardok.Platform;

/// <summary>A master group with named groups below it; each exposes its gain as "&lt;name&gt;Volume", in decibels.</summary>
public sealed class AudioMixer : Asset
{
    private const string Master = "Master";

    private readonly AudioMixerGroup[] groups;

    public AudioMixer(params string[] groupNames)
    {
        var master = new AudioMixerGroup(Master, null);
        groups = [master, .. groupNames.Select(name => new AudioMixerGroup(name, master))];
    }

    /// <summary>The group with a path such as "Master/Bgm".</summary>
    public AudioMixerGroup? FindGroup(string path)
    {
        foreach (var group in groups)
            if (group.Path == path)
                return group;
        return null;
    }

    public void SetFloat(string parameter, float decibels) => Exposing(parameter).Decibels = decibels;

    public float GetFloat(string parameter) => Exposing(parameter).Decibels;

    private AudioMixerGroup Exposing(string parameter) => groups.Single(group => group.Name + "Volume" == parameter);
}
