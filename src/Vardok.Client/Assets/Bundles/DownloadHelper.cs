namespace Vardok.Client;

/// <summary>Names the bundles that units need in battle, and fetches those of the attack decks ahead of time.</summary>
public static class DownloadHelper
{
    private static readonly string[] characterBundles = Array.ConvertAll(
        [
            CharacterHelper.SkillCutinImgDirectory,
            CharacterHelper.SkillCutinTextDirectory,
            CharacterHelper.DamageCutinImgDirectory,
            CharacterHelper.DamageCutinTextDirectory,
            CharacterHelper.GetVoiceSuffixBundleName(VoiceId.Voice43),
        ],
        (string folder) => folder.ToLowerInvariant()
    );

    private static readonly string[] vardokBundles = [VardokHelper.LowModelDirectory.ToLowerInvariant()];

    public static string[] GetDownloadBattleCharacterNames(CharacterStruct character) =>
        Array.ConvertAll(characterBundles, suffix => CharacterHelper.GetAssetBundleName(character.CharacterId, suffix));

    public static string[] GetDownloadBattleVardokNames(VardokStruct vardok) =>
        Array.ConvertAll(vardokBundles, suffix => VardokHelper.GetAssetBundleName(vardok.Model, suffix));

    /// <summary>The bundles of every character in an attack deck, then those of every tank.</summary>
    public static string[] GetDownloadDeckUnitNames()
    {
        var cache = UserService.Instance.Cache;
        var slots = (cache.Get<UserAttackDeckList>()?.ListData ?? []).SelectMany(deck => deck.Slots).ToList();
        var characters = cache.Get<UserCharacterList>()?.ListData ?? [];
        var vardoks = cache.Get<UserVardokList>()?.ListData ?? [];
        return
        [
            .. slots
                .Where(slot => slot.UserCharacterId != 0)
                .Select(slot => characters.Find(character => character.UserCharacterId == slot.UserCharacterId))
                .SelectMany(character => character == null ? [] : GetDownloadBattleCharacterNames(character)),
            .. slots
                .Where(slot => slot.UserVardokId != 0)
                .Select(slot => vardoks.Find(vardok => vardok.UserVardokId == slot.UserVardokId))
                .SelectMany(vardok => vardok == null ? [] : GetDownloadBattleVardokNames(vardok)),
        ];
    }

    /// <summary>Replaces the queued unit downloads with those of the decks as they are now.</summary>
    public static void BackgroundDownoadDeckUnit()
    {
        var service = BackgroundDownoadService.Instance;
        var names = GetDownloadDeckUnitNames();
        foreach (
            var queued in service.DownloadRequests.Where(name =>
                characterBundles.Concat(vardokBundles).Any(name.Contains)
            )
        )
            service.Cancel(queued);
        service.Requests(names, forceAssetBundle: true);
    }

    /// <summary>The given bundles and all they depend on, each once.</summary>
    public static List<string> GetDependenciesDownloads(IEnumerable<DlAsset> downloads)
    {
        var names = new List<string>();
        foreach (var download in downloads)
            AssetBundleService.Instance.GetDependencyAssetBundleNames(download.Name, names);
        return names;
    }

    /// <summary>The summed progress of the bundles, each counting from 0 to 1.</summary>
    public static float GetTotalProgress(IEnumerable<string> assetBundleNames) =>
        assetBundleNames.Sum(AssetBundleService.Instance.GetAssetBundleProgress);

    /// <summary>Does nothing: the bundles of tanks are small enough to keep for the whole run.</summary>
    public static void UnloadUnusedVardoks() { }

    /// <summary>Does nothing: the bundles of characters are small enough to keep for the whole run.</summary>
    public static void UnloadUnusedCharacters() { }

    /// <summary>One requested download: a bundle's name, or a pattern of names, and how to hold it.</summary>
    public readonly record struct DlAsset(
        string Name,
        AssetBundleCacheLevel Cache = AssetBundleCacheLevel.NoCache,
        bool ForceAssetBundle = false
    );
}
