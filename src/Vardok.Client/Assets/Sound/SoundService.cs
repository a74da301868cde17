/*
 * Creates a SoundPlayer for each sound and keeps a list of the living ones. A player enters the
 * list on its first frame and leaves it when destroyed; stopping, muting and querying a group work
 * on that list. Music goes through PlayBgm, which keeps one track and fades the rest, while
 * effects and voices are one-shots that remove themselves. The plain methods need the clip's
 * bundle to be loaded, and the Async ones load it first.
 */
namespace Vardok.Client;

/// <summary>Plays music, effects and voices through the mixer, each on a short-lived player of its own.</summary>
public sealed partial class SoundService : SingletonComponent<SoundService>
{
    private readonly List<SoundPlayer> players = [];
    /// <summary>
    /// Holds the clips that LoadSeClips has loaded; PlaySe gets its clip through LoadedClip
    /// instead.
    /// </summary>
    private readonly Dictionary<SeId, AudioClip> seClips = [];

    /// <summary>The mixer's groups.</summary>
    public enum Group
    {
        /// <summary>
        /// The values index GroupPaths and the names become mixer paths and volume keys, so the
        /// values have to run from 0 without gaps, and a renamed group changes its keys.
        /// </summary>
        Master,
        Bgm,
        Se,
        Voice,
    }

    /// <summary>
    /// False as well when there is no home view.
    /// </summary>
    private static bool IsHomeShown => ViewService.Instance.GetView<HomeView>() is { IsShowHome: true };

    public void RegisterPlayer(SoundPlayer player)
    {
        if (!players.Contains(player))
            players.Add(player);
    }

    public void UnregisterPlayer(SoundPlayer player) => players.Remove(player);

    /// <summary>The group's players; one created in this frame may not be among them yet.</summary>
    public SoundPlayer[] GetPlayers(Group group)
    {
        // A player's group isn't stored separately; it is recognised by the mixer group that
        // CreatePlayer gave it.
        var mixerGroup = GetMixerGroup(group);
        // The result is a copy, so callers can stop players in a loop while destroyed ones drop
        // out of the list.
        return [.. players.Where(player => player.MixerGroup == mixerGroup)];
    }

    public SoundPlayer CreatePlayer(AudioClip? clip, Group group, Transform parent)
    {
        var player = new SceneObject(nameof(SoundPlayer), parent).AddComponent<SoundPlayer>();
        player.Clip = clip;
        player.MixerGroup = GetMixerGroup(group);
        // SetMute reaches only the players listed at that time, so a new one has to take over the
        // group's state here.
        player.Mute = GetMute(group);
        return player;
    }

    /// <summary>
    /// Works on a copy, because stopping can destroy a player, and that removes it from the list.
    /// </summary>
    public void Stop() => Array.ForEach([.. players], player => player.Stop());

    public void Stop(Group group) => Array.ForEach(GetPlayers(group), player => player.Stop());

    public bool IsPlaying(Group group)
    {
        var mixerGroup = GetMixerGroup(group);
        // Walks the list itself, which spares the array that GetPlayers would build at each call.
        foreach (var player in players)
            if (player.MixerGroup == mixerGroup && player.IsPlaying)
                return true;
        return false;
    }

    /// <summary>Fades all other music out; music that is playing already goes on undisturbed.</summary>
    public SoundPlayer PlayBgm(AudioClip? clip, bool loop)
    {
        SoundPlayer? current = null;
        // A player that is fading out doesn't count as current, so asking for its track again
        // starts a new player beside it.
        foreach (var player in GetPlayers(Group.Bgm).Where(player => !player.IsEnding))
        {
            if (player.Clip == clip)
                current = player;
            else
                player.FadeOut();
        }
        if (current is null)
        {
            current = CreatePlayer(clip, Group.Bgm, Transform);
            // Lets Stop or a finished fade-out remove the player. Unlike a one-shot, music isn't
            // watched for the end of its clip.
            current.IsEndDestroy = true;
            current.Play(loop);
        }
        return current;
    }

    /// <summary>Plays music whose bundle is loaded already.</summary>
    public SoundPlayer? PlayBgm(BgmId bgmId, bool loop = true) =>
        bgmId == BgmId.None ? null : PlayBgm(LoadedClip(PathHelper.BgmPath(bgmId)), loop);

    public Routine PlayBgmAsync(BgmId bgmId, bool loop = true, Action<SoundPlayer?>? onPlay = null) =>
        PlayWhenLoaded(PathHelper.BgmPath(bgmId), () => PlayBgm(bgmId, loop), onPlay);

    public SoundPlayer PlaySe(AudioClip? clip, bool loop) => PlayOneShot(clip, Group.Se, loop);

    /// <summary>Plays an effect whose bundle is loaded already; while nobody is there to hear it, nothing plays.</summary>
    public SoundPlayer? PlaySe(SeId seId, bool loop = false) =>
        seId == SeId.None || !Host.IsShown ? null : PlaySe(LoadedClip(PathHelper.SePath(seId)), loop);

    public Routine PlaySeAsync(SeId seId, bool loop = false, Action<SoundPlayer?>? onPlay = null) =>
        PlayWhenLoaded(PathHelper.SePath(seId), () => PlaySe(seId, loop), onPlay);

    /// <summary>Plays the effect only while nothing covers the home map.</summary>
    public SoundPlayer? PlayHomeSe(SeId seId, bool loop = false) => IsHomeShown ? PlaySe(seId, loop) : null;

    /// <summary>Plays the sound of something on the map, equally loud wherever it stands.</summary>
    public SoundPlayer PlayMapSe(AudioClip? clip, Transform? parent, bool loop) => PlaySe(clip, loop);

    public SoundPlayer? PlayMapSe(SeId seId, Transform? parent, bool loop = false) => PlaySe(seId, loop);

    /// <summary>
    /// The bundle is loaded first, and PlayMapSe decides only then whether the effect may play.
    /// </summary>
    public Routine PlayMapSeAsync(
        SeId seId,
        Transform? parent,
        bool loop = false,
        Action<SoundPlayer?>? onPlay = null
    ) => PlayWhenLoaded(PathHelper.SePath(seId), () => PlayMapSe(seId, parent, loop), onPlay);

    public SoundPlayer? PlayHomeMapSe(SeId seId, Transform? parent, bool loop = false) =>
        IsHomeShown ? PlayMapSe(seId, parent, loop) : null;

    public SoundPlayer PlayVoice(AudioClip? clip) => PlayOneShot(clip, Group.Voice, loop: false);

    /// <summary>Loads every effect and keeps it in memory.</summary>
    public IEnumerator LoadSeClips()
    {
        // Loads one clip after another, each waiting for the one before. Running it again replaces
        // the entries.
        foreach (var id in Enum.GetValues<SeId>().Where(id => id != SeId.None))
            yield return AssetBundleService.Instance.LoadAssetCoroutine<AudioClip>(
                PathHelper.SePath(id),
                clip => seClips[id] = clip
            );
    }

    private static AudioClip? LoadedClip(string path) =>
        AssetBundleService.Instance.LoadAsset<AudioClip>(path, forceAssetBundle: true);

    /// <summary>
    /// A looping player runs until someone stops it, so the caller needs the returned one. With a
    /// null clip nothing sounds, and the player finds itself idle and removes itself.
    /// </summary>
    private SoundPlayer PlayOneShot(AudioClip? clip, Group group, bool loop)
    {
        var player = CreatePlayer(clip, group, Transform);
        player.PlayOneShot(loop);
        return player;
    }

    /// <summary>
    /// Loading comes first because play takes its clip from a loaded bundle at once. The conditions
    /// in play are therefore checked after the load, and onPlay is called even if nothing was
    /// played, with null.
    /// </summary>
    private Routine PlayWhenLoaded(string clipPath, Func<SoundPlayer?> play, Action<SoundPlayer?>? onPlay) =>
        StartRoutine(
            AssetBundleService.Instance.LoadBundleOfAsset(
                clipPath,
                () =>
                {
                    var player = play();
                    onPlay?.Invoke(player);
                }
            )
        );
}
