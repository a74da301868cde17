/*
 * Derives asset paths and bundle names from a tank's model name, its paint, its tier and the
 * wanted quality or shape. Model and texture paths share one folder per tank and quality, while
 * thumbnails lie in a folder beside them. Backgrounds and frames go by tier, where a missing tank
 * counts as tier 0 and gets the empty variants. These methods only compose text and load nothing,
 * so a change to a pattern must be matched by the assets' own names.
 */
namespace Vardok.Client;

/// <summary>Names the assets and bundles of tanks, and builds their painted models.</summary>
public static partial class VardokHelper
{
    public const string HighModelDirectory = "HighModel";
    public const string LowModelDirectory = "LowModel";
    public const string ThumbnailDirectory = "Thumbnail";

    /// <summary>
    /// Bounds only the random pick. A number from 1 up is used as given, padded to two digits, so 3
    /// gives Dmg_parts_03.
    /// </summary>
    private const int WreckPartCount = 4;

    public static string VardokModel(VardokStruct vardok, QualityType quality = QualityType.Low) =>
        $"{ModelFolder(vardok, quality)}/Prefab/model.prefab";

    public static string VardokDamageModel(VardokStruct vardok, QualityType quality = QualityType.Low) =>
        $"{ModelFolder(vardok, quality)}/Prefab/damage.prefab";

    /// <summary>A piece of wreckage, the same at every quality; a number below 1 picks one at random.</summary>
    public static string VardokRandomDamageModel(int num = 0, QualityType quality = QualityType.Low) =>
        $"Tanks/Dmg_Parts/Model/Prefab/Dmg_parts_{(num < 1 ? Dice.Range(1, WreckPartCount + 1) : num):00}.prefab";

    /// <summary>
    /// The texture name is a paint's icon name, as LoadModelTexture passes it, so each paint has
    /// one texture per quality.
    /// </summary>
    public static string VardokModelTex(VardokStruct vardok, string textureName, QualityType quality) =>
        $"{ModelFolder(vardok, quality)}/base_df_{textureName}.tga";

    public static string VardokThumbnail(string modelName, string paintIcon) =>
        $"Tanks/{modelName}/{ThumbnailDirectory}/thumbnail_{paintIcon}.png";

    public static string VardokThumbnail(VardokStruct vardok) =>
        VardokThumbnail(vardok.Model, vardok.DefaultPaint.PaintIcon);

    public static string VardokThumbnail(UserVardokStruct vardok) =>
        VardokThumbnail(vardok.Model, PaintOrDefault(vardok).PaintIcon);

    public static string VardokThumbnail(OtherUserVardokStruct vardok) =>
        VardokThumbnail(vardok.Model, vardok.VardokPaint.PaintIcon);

    /// <summary>
    /// Tiers below 1 get the empty background in either shape.
    /// </summary>
    public static string VardokThumbnailBg(int tier, VardokThumbnailBgType type) =>
        (tier, type) switch
        {
            (>= 1, VardokThumbnailBgType.Square) => $"UI/frame_tank_{RarityFrames.Letters(tier)}01.png",
            (>= 1, VardokThumbnailBgType.Oblong) => $"UI/frame_battle_tanks_{RarityFrames.Letters(tier)}02.png",
            _ => RarityFrames.EmptyBg,
        };

    public static string VardokThumbnailBg(VardokStruct? vardok, VardokThumbnailBgType type) =>
        VardokThumbnailBg(TierOf(vardok), type);

    /// <summary>
    /// Unlike the backgrounds, an oblong frame without a tier has an image of its own. Its arm must
    /// stay below the tiered oblong one, which it would otherwise cover.
    /// </summary>
    public static string VardokThumbnailFrame(int tier, VardokThumbnailBgType type) =>
        (tier, type) switch
        {
            (>= 1, VardokThumbnailBgType.Square) => RarityFrames.SquareFrame(tier),
            (>= 1, VardokThumbnailBgType.Oblong) => $"UI/frame_battle_tanks_{RarityFrames.Letters(tier)}.png",
            (_, VardokThumbnailBgType.Oblong) => "UI/frame_battle_tanks_none.png",
            _ => RarityFrames.EmptyFrame,
        };

    public static string VardokThumbnailFrame(VardokStruct? vardok, VardokThumbnailBgType type) =>
        VardokThumbnailFrame(TierOf(vardok), type);

    /// <summary>A paint's swatch; beside a tank, its factory paint's is in that tank's own colours.</summary>
    public static string VardokColorIconPath(PaintStruct paint, VardokColorIconType type, VardokStruct? tank = null)
    {
        // Paints are matched by id, so any other paint, or a call without a tank, keeps the
        // paint's own icon.
        var icon =
            tank is not null && paint.PaintId == tank.DefaultPaint.PaintId
                ? PaintSwatches.FactoryIcon(paint.PaintIcon, tank.CountryId, tank.TypeId)
                : paint.PaintIcon;
        return type switch
        {
            VardokColorIconType.Wide => PaintSwatches.Path(icon, square: false),
            VardokColorIconType.Square => PaintSwatches.Path(icon, square: true),
            _ => "",
        };
    }

    public static string SkillThumbnail(string skillNum) => $"PassiveSkill/icon_{skillNum}.png";

    /// <summary>
    /// The zero is fixed text and not padding: 3 gives 03, but 12 would give 012.
    /// </summary>
    public static string VardokTypeImage(int illustNum) => $"VardokType/tanks_illust_0{illustNum}_highcolor.png";

    public static string GetQualityDirectory(QualityType quality) =>
        quality == QualityType.Low ? LowModelDirectory : HighModelDirectory;

    /// <summary>
    /// Lower-casing is culture-invariant, so the name is the same on every device: model "Abc" with
    /// HighModel gives "tanks-abc-highmodel".
    /// </summary>
    public static string GetAssetBundleName(string modelName, string directory) =>
        $"tanks-{modelName}-{directory}".ToLowerInvariant();

    /// <summary>The paint that the tank wears, if it is among the tank's paints.</summary>
    public static UserVardokPaintStruct? GetPaint(UserVardokStruct userVardok) =>
        userVardok.UserVardokPaints?.ListData.FirstOrDefault(paint => paint.PaintId == userVardok.PaintId);

    /// <summary>
    /// Falls back to the default paint when the tank has no paint list or the list lacks the worn
    /// id.
    /// </summary>
    private static PaintStruct PaintOrDefault(UserVardokStruct userVardok) =>
        GetPaint(userVardok) ?? userVardok.DefaultPaint;

    /// <summary>
    /// A null tank and one whose id is 0 or less both count as tier 0, whatever tier the latter
    /// holds.
    /// </summary>
    private static int TierOf(VardokStruct? vardok) => vardok is { VardokId: > 0 } ? vardok.Tier : 0;

    private static string ModelFolder(VardokStruct vardok, QualityType quality) =>
        $"Tanks/{vardok.Model}/{GetQualityDirectory(quality)}";
}
