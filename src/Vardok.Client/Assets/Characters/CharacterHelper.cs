/*
 * Turns character ids, portrait types and voices into asset paths and bundle names, and maps ranks
 * and conditions to a text and a gauge colour. The methods keep no state and don't check that an
 * asset exists. The folder constants serve twice: as written inside asset paths, and in lower case
 * as the endings of the bundle names that DownloadHelper builds. A changed folder name therefore
 * has to match the packed assets on both sides.
 */
namespace Vardok.Client;

/// <summary>Names the assets and bundles of characters, and presents ranks and conditions.</summary>
public static class CharacterHelper
{
    public const string SkillCutinImgDirectory = "BattleSkill";
    public const string SkillCutinTextDirectory = "BattleText";
    public const string DamageCutinImgDirectory = "LargeDamage";
    public const string DamageCutinTextDirectory = "BattleEscapeText";

    /// <summary>
    /// The enum members' names become part of the path, size first: Large and Skill give
    /// "LargeSkill". Renaming a member changes the folder that is looked up.
    /// </summary>
    public static string ImageDirectory(CharacterImageType type, CharacterImageSize size) => $"{size}{type}";

    public static string CharacterDirectory(
        CharacterStruct character,
        CharacterImageType type,
        CharacterImageSize size
    ) => CharacterDirectory(character.CharacterId, type, size);

    public static string CharacterDirectory(int characterId, CharacterImageType type, CharacterImageSize size) =>
        $"Character/{characterId}/{ImageDirectory(type, size)}";

    /// <summary>
    /// The thumbnail test comes first, so a normal thumbnail is "ThumbnailNormal.png" and not
    /// "base.png". At larger sizes Normal gives "base.png" and Damage gives "damage.png".
    /// </summary>
    public static string ImageName(CharacterImageType type, CharacterImageSize size) =>
        size == CharacterImageSize.Thumbnail ? $"{ImageDirectory(type, size)}.png"
        : type == CharacterImageType.Normal ? "base.png"
        : $"{type}.png".ToLowerInvariant();

    /// <summary>Whether the portrait comes with eye and mouth layers.</summary>
    public static bool BlinkEnable(CharacterImageType type, CharacterImageSize size) =>
        type == CharacterImageType.Normal && size > CharacterImageSize.Thumbnail;

    public static string EyeImageName(int num) => $"eye_{num}.png";

    public static string MouthImageName(int num) => $"mouth_{num}.png";

    public static string CharacterThumbnailImage(CharacterStruct character) =>
        CharacterThumbnailImage(character.CharacterId);

    public static string CharacterThumbnailImage(int characterId) =>
        $"Character/{characterId}/ThumbnailNormal/ThumbnailNormal.png";

    /// <summary>
    /// Null and an id of 0 or below both count as an empty slot. CharacterThumbnailFrame makes the
    /// same test, so background and frame agree.
    /// </summary>
    public static string CharacterThumbnailBg(CharacterStruct? character) =>
        character is { CharacterId: > 0 }
            ? $"UI/frame_cher_{RarityFrames.Letters(character.Rare)}01.png"
            : RarityFrames.EmptyBg;

    public static string CharacterThumbnailFrame(CharacterStruct? character) =>
        character is { CharacterId: > 0 } ? RarityFrames.SquareFrame(character.Rare) : RarityFrames.EmptyFrame;

    public static string SkillCutinImgPath(CharacterStruct character) =>
        $"Character/{character.CharacterId}/{SkillCutinImgDirectory}/battle_skill.png";

    public static string SkillCutinTextPath(CharacterStruct character) =>
        $"Character/{character.CharacterId}/{SkillCutinTextDirectory}/battle_text.png";

    public static string DamageCutinImgPath(CharacterStruct character) =>
        $"Character/{character.CharacterId}/{DamageCutinImgDirectory}/damage.png";

    public static string DamageCutinTextPath(CharacterStruct character) =>
        $"Character/{character.CharacterId}/{DamageCutinTextDirectory}/battle_escape_text.png";

    /// <summary>The packer names the voices by the same paths, so both come from one place.</summary>
    public static string VoicePath(int characterId, VoiceId voiceId) => SoundPaths.VoicePath(characterId, voiceId);

    public static string LipSyncPath(int characterId, VoiceId voiceId) => SoundPaths.LipSyncPath(characterId, voiceId);

    /// <summary>
    /// Id 12 with "BattleSkill" gives "character-12-battleskill". DownloadHelper finds queued unit
    /// bundles by looking for the lower-case ending inside the name, so the ending has to stay
    /// readable there.
    /// </summary>
    public static string GetAssetBundleName(int characterId, string directory) =>
        $"character-{characterId}-{directory.ToLowerInvariant()}";

    /// <summary>
    /// Uses the enum's numeric value, not its name. The result is passed to GetAssetBundleName as
    /// the directory.
    /// </summary>
    public static string GetVoiceSuffixBundleName(VoiceId voiceId) => $"voice-{(int)voiceId}";

    /// <summary>
    /// The rank is padded to three digits to form the text key, so value 7 looks up "Rank007".
    /// </summary>
    public static string GetRankText(UserRank rank) => LanguageService.Instance.Text($"Rank{(int)rank:000}");

    /// <summary>
    /// The thresholds lie in the shared helper of the same name, hence the qualified call. A type
    /// not listed here falls to the worst colour.
    /// </summary>
    public static GaugeColorType GetGaugeColorType(int condition) =>
        Structs.Helper.CharacterHelper.CalcConditionHealthType(condition) switch
        {
            ConditionHealthType.Best => GaugeColorType.ConditionBest,
            ConditionHealthType.Good => GaugeColorType.ConditionGood,
            ConditionHealthType.Normal => GaugeColorType.ConditionNormal,
            ConditionHealthType.Bad => GaugeColorType.ConditionBad,
            _ => GaugeColorType.ConditionWorst,
        };
}
