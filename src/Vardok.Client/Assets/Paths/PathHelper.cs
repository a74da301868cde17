/*
 * Turns ids and names into the relative paths under which assets are stored. The methods only put
 * strings together and don't check that the asset exists. Building models share the private
 * helpers ModelFolder and ModelFile, so a change to the folder layout or to the file names belongs
 * there. Sounds are passed on to SoundPaths. Levels, part numbers and terrain numbers are padded
 * to two digits.
 */
namespace Vardok.Client;

/// <summary>The asset paths of buildings, effects, sounds and interface pictures.</summary>
public static class PathHelper
{
    /// <summary>The part number of a building that is a single model.</summary>
    private const int NoOption = -1;
    /// <summary>
    /// Thumbnails go by this limit on the role id, whereas the model folders go by
    /// MapHelper.IsObstacle; the two can differ for the same building.
    /// </summary>
    private const int FirstObstacleRole = 90;
    private const int EmblemsPerRow = 8;

    /// <summary>
    /// Level 3 gives Lv_03.prefab, and with option 2 it gives 02_Lv_03.prefab.
    /// </summary>
    public static string BuildingModelPath(BuildingStruct building, int option = NoOption) =>
        $"{ModelFolder(building)}/{ModelFile(building, option)}";

    /// <summary>
    /// The prefix comes before the part number, as in Half_02_Lv_03.prefab.
    /// </summary>
    public static string BuildingHalfHpModelPath(BuildingStruct building, int option = NoOption) =>
        $"{ModelFolder(building)}/Half_{ModelFile(building, option)}";

    /// <summary>
    /// The file name has no level or part number, so all levels of a model share one damage prefab.
    /// </summary>
    public static string BuildingDamageModelPath(BuildingStruct building) => $"{ModelFolder(building)}/damage.prefab";

    /// <summary>Unlike its models, the trade field's thumbnails lie with the facilities.</summary>
    public static string BuildingThumbnailPath(BuildingStruct building, int level) =>
        $"{BuildingFolder(building, isObstacle: (int)building.RoleTypeId >= FirstObstacleRole)}/Thumbnail/Lv_{level:00}.png";

    /// <summary>
    /// Takes the width from the Building itself, not from its data.
    /// </summary>
    public static string ConstructionModelPath(Building building) =>
        ConstructionModelPath(building.Data, building.SizeX);

    /// <summary>The scaffolding of a building that is the given number of cells wide.</summary>
    public static string ConstructionModelPath(BuildingStruct building, int sizeX)
    {
        // These two types have a scaffolding of their own, marked R, whatever width is passed in.
        var size = building.BuildingTypeId is BuildingTypeId.RailwayGun or BuildingTypeId.FreightTrain
            ? "R"
            : $"{sizeX}";
        return $"Buildings/Facilities/Scaffolding/Model/Prefab/CS_size{size}_Lv_{building.Level:00}.prefab";
    }

    /// <summary>
    /// The effect is chosen by the footprint, so a building of 2 by 3 cells needs an
    /// UpgradeEffect2x3 prefab.
    /// </summary>
    public static string UpgradePath(BuildingStruct building) =>
        $"ViewEffects/Upgrade/Model/Prefab/UpgradeEffect{building.SizeX}x{building.SizeY}.prefab";

    public static string UpgradeTextPath() => "ViewEffects/Upgrade/Model/Prefab/UpgradeText.prefab";

    public static string CompleteTextPath() => "ViewEffects/Upgrade/Model/Prefab/CompleteText.prefab";

    public static string BulletPath() => "Bullet/Bullet.prefab";

    public static string TerrainPath(int num) => $"Terrains/Terrain_{num:00}/Prefab/model.prefab";

    public static string ResourceCollectionParticle(string resourceType) =>
        $"Effects/ItemGet/Prefab/Particle_{resourceType}.prefab";

    public static string GiftCollectionParticle(string giftType) =>
        $"Effects/ItemGet/Prefab/Particle_Gift_{giftType}.prefab";

    public static string FacilityBoost() => "Effects/Boost/Prefab/FactoryBoostEffect.prefab";

    public static string FactoryFinish() => "Effects/FactoryFinish/Prefab/FactoryFinish.prefab";

    public static string LabFinish() => "Effects/LabFinish/Prefab/LabFinish.prefab";

    public static string CollectionValueEffect() => "ViewEffects/GetScore/GetScore.prefab";

    public static string RealFlagSpritePath(string flag) => $"ViewEffects/Tunnel/Images/{flag}.png";

    /// <summary>The packer names the sounds by the same paths, so both come from one place.</summary>
    public static string BgmPath(BgmId bgmId) => SoundPaths.BgmPath(bgmId);

    public static string SePath(SeId seId) => SoundPaths.SePath(seId);

    /// <summary>
    /// The suffix goes between the name and the extension: icon "x" gives UI/icon_x.png, or
    /// UI/icon_x_highcolor.png in high colour.
    /// </summary>
    public static string IconTexturePath(string icon, bool highcolor = false) =>
        $"UI/icon_{icon}{(highcolor ? "_highcolor" : "")}.png";

    /// <summary>An icon's name, as <see cref="IconTexturePath"/> takes it.</summary>
    public static string SkillIconName(View.Units.SkillType skillType) => $"activeskill_{(int)skillType + 1}";

    /// <summary>
    /// An alliance without an emblem shows the first one, so the row and column are never worked
    /// out from None.
    /// </summary>
    public static string AllianceImagePath(EmblemId emblemId) =>
        $"UI/icon_flag_alliance_{AllianceEmblemFilename(emblemId == EmblemId.None ? EmblemId.Emblem1 : emblemId)}.png";

    /// <summary>The emblem's row and column on its sheet, both counted from 1.</summary>
    public static string AllianceEmblemFilename(EmblemId emblemId)
    {
        // Ids count from 1, so the last emblem of a row leaves no remainder and has to stay in its
        // row: 8 gives 1-8, 9 gives 2-1 and 16 gives 2-8.
        var (fullRows, rest) = Math.DivRem((int)emblemId, EmblemsPerRow);
        return rest == 0 ? $"{fullRows}-{EmblemsPerRow}" : $"{fullRows + 1}-{rest}";
    }

    public static string ShopItemImage(string targetName, string iconName) =>
        $"Shop/{targetName}/Thumbnail/{iconName}.png";

    public static string ShopItemListButtonImage(string iconName) => $"UI/{iconName}.png";

    public static string LoadShopItemLimitedImage(int number) => $"Shop/Limited/icon_firstpresslimited_{number}.png";

    /// <summary>
    /// The name serves as the file too and nothing is appended, so it has to include the extension.
    /// </summary>
    public static string SingleMapBgPath(string imageName) => $"Background/{AssetPath.NameOf(imageName)}/{imageName}";

    /// <summary>
    /// The zero is part of the text and not padding: area 3 gives btn_area03.
    /// </summary>
    public static string SingleMapButtonPath(int areaId, string spriteType) => $"UI/btn_area0{areaId}_{spriteType}.png";

    /// <summary>
    /// The event's name appears twice, as the folder and as the start of the prefab's name.
    /// </summary>
    public static string LoginBonusPanelPrefab(string eventName) =>
        $"LoginBonus/{eventName}/{eventName}BonusPanel.prefab";

    public static string FontPath(string font) => $"Style/Font/{font}";

    public static string ViewPath(string relativePath) => $"View/{relativePath}";

    public static string CommonPath(string name) => $"Common/{name}";

    private static string BuildingFolder(BuildingStruct building, bool isObstacle) =>
        $"Buildings/{(isObstacle ? "Obstacles" : "Facilities")}/{building.Model}";

    /// <summary>
    /// Models and damage prefabs both take their folder from here, so they stay side by side.
    /// </summary>
    private static string ModelFolder(BuildingStruct building) =>
        $"{BuildingFolder(building, MapHelper.IsObstacle(building))}/Model/Prefab";

    /// <summary>
    /// Any negative option means a single model without a number; 0 is a real part and gives the
    /// prefix 00_.
    /// </summary>
    private static string ModelFile(BuildingStruct building, int option) =>
        $"{(option < 0 ? "" : $"{option:00}_")}Lv_{building.Level:00}.prefab";
}
