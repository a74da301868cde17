namespace Vardok.Client;

/// <summary>Plays the characters' voices, moves a portrait's mouth to them, and reports those heard for the first time.</summary>
public sealed class CharacterVoiceService : SingletonComponent<CharacterVoiceService>
{
    private static StructCache Cache => UserService.Instance.Cache;

    private static List<UserCharacterStruct> OwnedCharacters => Cache.Get<UserCharacterList>()?.ListData ?? [];

    /// <summary>The voice that began last, for its words to be written out.</summary>
    public VoiceId LastVoice { get; private set; }

    /// <summary>Whose voice began last.</summary>
    public int LastCharacterId { get; private set; }

    /// <summary>Counts the voices begun, so that a line said twice over is told from one that goes on.</summary>
    public int VoicesBegun { get; private set; }

    /// <summary>Plays a voice whose bundle is loaded already.</summary>
    public SoundPlayer PlayVoice(int characterId, VoiceId voiceId, FaceController? face = null)
    {
        (LastCharacterId, LastVoice, VoicesBegun) = (characterId, voiceId, VoicesBegun + 1);
        var clip = LoadedAsset<AudioClip>(CharacterHelper.VoicePath(characterId, voiceId));
        if (face is { IsActiveAndEnabled: true })
            face.PlayMouthImageTimeline(LoadLipSyncData(characterId, voiceId));
        UnlockVoice(characterId, voiceId);
        return SoundService.Instance.PlayVoice(clip);
    }

    public Routine LoadVoiceAsync(int characterId, VoiceId voiceId, Action? onLoad = null) =>
        StartRoutine(
            AssetBundleService.Instance.LoadBundleOfAsset(CharacterHelper.VoicePath(characterId, voiceId), onLoad)
        );

    public Routine PlayVoiceAsync(
        int characterId,
        VoiceId voiceId,
        FaceController? face = null,
        Action<SoundPlayer>? onPlay = null
    ) => StartRoutine(PlayVoiceCoroutine(characterId, voiceId, face, onPlay));

    /// <summary>Loads and plays a voice; one that can't be had is skipped, without the callback.</summary>
    public IEnumerator PlayVoiceCoroutine(
        int characterId,
        VoiceId voiceId,
        FaceController? face = null,
        Action<SoundPlayer>? onPlay = null
    )
    {
        var isLoaded = false;
        yield return LoadVoiceAsync(characterId, voiceId, () => isLoaded = true);
        if (isLoaded && PlayVoice(characterId, voiceId, face) is { IsLoaded: true } player)
            onPlay?.Invoke(player);
    }

    /// <summary>Plays the voice of the character in the first slot of the active attack deck; null when there is none.</summary>
    public Routine? PlayLeaderVoiceAsync(
        VoiceId voiceId,
        FaceController? face = null,
        Action<SoundPlayer>? onPlay = null
    )
    {
        var deck = Cache
            .Get<UserAttackDeckList>()
            ?.ListData.ElementAtOrDefault(Cache.Get<UserStruct>().ActiveAttackDeckIndex);
        var leaderId = deck?.Slots.FirstOrDefault()?.UserCharacterId;
        return OwnedCharacters.Find(character => character.UserCharacterId == leaderId) is { } leader
            ? PlayVoiceAsync(leader.CharacterId, voiceId, face, onPlay)
            : null;
    }

    /// <summary>Lets the leader on the home screen speak, but only while nothing covers the home map.</summary>
    public Routine? PlayLeaderVoiceHomeAsync(VoiceId voiceId, Action<SoundPlayer>? onPlay = null)
    {
        if (ViewService.Instance.GetView<HomeView>() is not { IsShowHome: true } home)
            return null;
        var face = home.Thumbnail.GetComponent<FaceController>();
        return PlayLeaderVoiceAsync(voiceId, face is { IsActiveAndEnabled: true } ? face : null, onPlay);
    }

    /// <summary>Tells the server that the player has heard this voice of one of their characters, unless it knows.</summary>
    public void UnlockVoice(int characterId, VoiceId voiceId)
    {
        if (
            TutorialService.Instance.IsTutorial
            || !OwnedCharacters.Exists(character => character.CharacterId == characterId)
        )
            return;
        var unlocked = Cache.Get<UserCharacterVoiceList>()?.ListData ?? [];
        if (!unlocked.Exists(voice => voice.CharacterId == characterId && voice.VoiceId == voiceId))
            WebAPIService.Instance.SendAsync(UserCharacterVoiceStruct.UnlockVoiceFactory(characterId, voiceId));
    }

    public LipSyncData? LoadLipSyncData(int characterId, VoiceId voiceId) =>
        LoadedAsset<TextAsset>(CharacterHelper.LipSyncPath(characterId, voiceId)) is { } file
            ? JsonMapper.ToObject<LipSyncData>(file.Text)
            : null;

    private static T? LoadedAsset<T>(string path)
        where T : class => AssetBundleService.Instance.LoadAsset<T>(path, forceAssetBundle: true);
}
