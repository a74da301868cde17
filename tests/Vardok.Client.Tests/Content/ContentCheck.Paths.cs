/*
 * Gathers the asset paths that code and the tables under content can form, and reports those that
 * no packed bundle holds. Paths come from literals found in the source and from calls to the path
 * helpers, run over enumeration values and table rows. The PathsOf overloads spread one building,
 * tank or officer into its files, and AssertPacked compares the finished list with Content. One
 * test works on bundle names instead: what a battle fetches ahead must exist and must cover the
 * tanks' models.
 */
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Matches only a whole quoted path with a slash and a listed extension: "Image/a.png" is
    /// found, "a.png" is not. A path with a hole in braces does not match either, so such paths
    /// have to come from the helper calls in the tests.
    /// </summary>
    private const string WholePathInCode =
        @"""(?<path>\w[\w.-]*(?:/[\w.-]+)+\.(?:png|jpg|tga|wav|json|prefab|scene|asset|ttf))""";

    [Fact]
    public void EveryPathThatCodeCanFormIsPacked()
    {
        // A built-in path is made by its builder, so a literal that names one needs no bundle.
        var builtIn = BuilderRegistry.All.Where(builder => builder.IsBuiltIn).Select(builder => builder.Path);
        var literals = ClientSource
            .Find(WholePathInCode)
            .Where(use => use.File != "PathHelper.cs")
            .Select(use => use.Match.Groups["path"].Value);
        // Reflection calls each helper that code names with empty brackets. Such a helper must be
        // public, static, free of overloads and parameters, and return a string, or the test
        // throws here.
        var fixedPaths = ClientSource
            .Find(@"\bPathHelper\.(\w+)\(\)")
            .Select(use => (string)typeof(PathHelper).GetMethod(use.Match.Groups[1].Value)!.Invoke(null, null)!);

        // None is left out for sounds and music, but emblems are tried at every value. Backgrounds
        // are crossed: two loading types with three pictures each would give six paths.
        AssertPacked([
            .. literals.Except(builtIn),
            .. fixedPaths,
            .. Enum.GetValues<SeId>().Except([SeId.None]).Select(PathHelper.SePath),
            .. Enum.GetValues<BgmId>().Except([BgmId.None]).Select(PathHelper.BgmPath),
            .. Enum.GetValues<EmblemId>().Select(PathHelper.AllianceImagePath),
            .. Enumerable.Range(1, 4).Select(part => VardokHelper.VardokRandomDamageModel(part)),
            TerrainHelper.ScenePath(MapManager.DefaultTerrainName),
            .. from type in Enum.GetValues<Loading.Type>()
            from id in Enumerable.Range(1, Loading.MaxBgNum)
            select Loading.BgPath(type, id),
        ]);
    }

    /// <remarks>Loading the world also checks the references between its tables. A new table adds its paths here.</remarks>
    [Fact]
    public void EveryPathThatMasterDataCanFormIsPacked()
    {
        var world = World.Load(Repository.PathOf("content"));
        // Kept as a list because the rows are gone through again for every tank.
        var paints = world.Paints.Values.Select(paint => paint.Master).ToList();

        // An item without an icon and a shop entry without a button name form no path of that
        // kind, so they are filtered out before the comparison. Each area needs four button
        // pictures, one for each look.
        AssertPacked([
            .. world.BuildingKinds.SelectMany(kind => kind.Levels).SelectMany(level => PathsOf(level.Master)),
            .. world.Tanks.Values.SelectMany(tank => PathsOf(tank, paints)),
            .. world.Officers.Values.SelectMany(officer => PathsOf(officer.Master)),
            .. from paint in paints
            from shape in Enum.GetValues<VardokColorIconType>()
            select VardokHelper.VardokColorIconPath(paint, shape),
            .. world.PassiveSkills.Values.Select(skill => VardokHelper.SkillThumbnail(skill.Icon)),
            .. world.ActiveSkills.SelectMany(levels => levels).Select(skill => PathHelper.IconTexturePath(skill.Icon)),
            .. world.Officers.Values.SelectMany(officer => SkillModelsOf(officer.Master, world)),
            .. world.Areas.Select(area => PathHelper.SingleMapBgPath(area.Master.BackgroundImage)),
            .. from area in world.Areas
            from look in new[] { "active", "selected", "press", "lock" }
            select PathHelper.SingleMapButtonPath(area.Master.AreaId, look),
            .. world.ItemsById.Values.Select(item => item.ItemIcon).Where(icon => !string.IsNullOrEmpty(icon)),
            .. world.Shop.Select(entry => View.ShopButton.ThumbnailPath(entry.Master)),
            .. world
                .Shop.Where(entry => !string.IsNullOrEmpty(entry.Master.ButtonName))
                .Select(entry => View.ShopButton.ListButtonPath(entry.Master)),
            .. world.Stages.Select(stage => TerrainHelper.ScenePath(stage.Master.TerrainModel)),
        ]);
    }

    [Fact]
    public void TheBundlesThatABattleFetchesAheadExist()
    {
        var world = World.Load(Repository.PathOf("content"));
        // The query is lazy and runs again for each use below, so the download helpers must give
        // the same names each time.
        var fetched = world
            .Tanks.Values.SelectMany(DownloadHelper.GetDownloadBattleVardokNames)
            .Concat(
                world.Officers.Values.SelectMany(officer =>
                    DownloadHelper.GetDownloadBattleCharacterNames(officer.Master)
                )
            );

        // Bundle names are compared here, not paths, so each packed path is first turned into the
        // name of the bundle that holds it.
        AssertNone(
            fetched
                .Except(Content.Paths.Select(path => Content.ManifestOf(path)!.Name))
                .Select(name => $"there is no bundle {name}")
        );
        // The other direction: a name list that exists but leaves out a tank's model bundle fails
        // here. A model that is in no bundle has a null manifest, which fails the test with an
        // exception.
        Assert.All(
            world.Tanks.Values,
            tank => Assert.Contains(Content.ManifestOf(VardokHelper.VardokModel(tank))!.Name, fetched)
        );
    }

    /// <summary>
    /// Yields the files of one building row, that is, of one level. The early exits matter: a trade
    /// field needs none, and an obstacle needs its model only.
    /// </summary>
    private static IEnumerable<string> PathsOf(BuildingStruct building)
    {
        if (building.RoleTypeId == BuildingRoleTypeId.TradeField)
            yield break;

        // Walls are a post and two links, rails one piece for each way of joining up.
        int[] parts = building.RoleTypeId switch
        {
            BuildingRoleTypeId.Wall => [1, 2, 3],
            BuildingRoleTypeId.Rail => [1, 2, 3, 4, 5, 6],
            _ => [-1],
        };
        // Roles without separate pieces go round once with -1 as the part, so they yield one model
        // path.
        foreach (var part in parts)
            yield return PathHelper.BuildingModelPath(building, part);
        if (MapHelper.IsObstacle(building))
            yield break;
        // Two levels share a thumbnail through integer division: levels 1 and 2 give 1, levels 3
        // and 4 give 2.
        yield return PathHelper.BuildingThumbnailPath(building, (building.Level + 1) / 2);
        yield return PathHelper.BuildingDamageModelPath(building);
        yield return PathHelper.UpgradePath(building);
        // The bunker changes into its half-ruined model in the middle of a battle step, so it can't wait for a load.
        if (building.RoleTypeId == BuildingRoleTypeId.Tochka)
            yield return PathHelper.BuildingHalfHpModelPath(building);
        yield return PathHelper.ConstructionModelPath(building, building.SizeX);
    }

    private static IEnumerable<string> PathsOf(VardokStruct tank, List<PaintStruct> paints)
    {
        // Textures depend on both quality and paint. With 2 qualities and 3 paints this loop
        // yields 2 * (1 + 1 + 3) = 10 paths.
        foreach (var quality in Enum.GetValues<QualityType>())
        {
            yield return VardokHelper.VardokModel(tank, quality);
            yield return VardokHelper.VardokDamageModel(tank, quality);
            foreach (var paint in paints)
                yield return VardokHelper.VardokModelTex(tank, paint.PaintIcon, quality);
        }
        // Thumbnails vary with the paint but not with the quality, so they stay outside the loop
        // above.
        foreach (var paint in paints)
            yield return VardokHelper.VardokThumbnail(tank.Model, paint.PaintIcon);
        foreach (var shape in Enum.GetValues<VardokThumbnailBgType>())
        {
            yield return VardokHelper.VardokThumbnailBg(tank, shape);
            yield return VardokHelper.VardokThumbnailFrame(tank, shape);
        }
    }

    /// <summary>
    /// Every officer needs a voice file and a lip-sync file for each VoiceId, so a new value there
    /// demands two more files from each of them. Only portraits of the Normal type are checked.
    /// </summary>
    private static IEnumerable<string> PathsOf(CharacterStruct officer) =>
        [
            CharacterHelper.CharacterThumbnailBg(officer),
            CharacterHelper.CharacterThumbnailFrame(officer),
            CharacterHelper.SkillCutinImgPath(officer),
            CharacterHelper.SkillCutinTextPath(officer),
            CharacterHelper.DamageCutinImgPath(officer),
            CharacterHelper.DamageCutinTextPath(officer),
            .. from size in Enum.GetValues<CharacterImageSize>()
            from file in PortraitFiles(size)
            select $"{CharacterHelper.CharacterDirectory(officer, CharacterImageType.Normal, size)}/{file}",
            .. Enum.GetValues<VoiceId>().Select(voice => CharacterHelper.VoicePath(officer.CharacterId, voice)),
            .. Enum.GetValues<VoiceId>().Select(voice => CharacterHelper.LipSyncPath(officer.CharacterId, voice)),
        ];

    /// <summary>The models that an officer's skill flies in, at every level the skill can reach.</summary>
    private static IEnumerable<string> SkillModelsOf(CharacterStruct officer, World world) =>
        from skill in world.ActiveSkills[officer.BaseSkillId]
        let character = new UserCharacterStruct { CountryId = officer.CountryId, Skill = skill }
        from model in SkillExecuter.GetModelNames(character)
        where model.Length > 0
        select SkillExecuter.SkillModel.PathOf(model);

    private static IEnumerable<string> PortraitFiles(CharacterImageSize size)
    {
        // A size that does not blink has no eye or mouth frames and needs its base image only.
        // With three Blinks values, a blinking size needs 1 + 3 + 3 = 7 files.
        var frames = CharacterHelper.BlinkEnable(CharacterImageType.Normal, size)
            ? Enum.GetValues<Blinks>().Cast<int>()
            : [];
        return
        [
            CharacterHelper.ImageName(CharacterImageType.Normal, size),
            .. frames.Select(CharacterHelper.EyeImageName),
            .. frames.Select(CharacterHelper.MouthImageName),
        ];
    }

    /// <summary>
    /// Except compares case by case and drops duplicates, so a path formed twice is reported once.
    /// The caller's list is complete before Content is first read here, so the path helpers run
    /// before this test has opened a bundle.
    /// </summary>
    private void AssertPacked(IEnumerable<string> paths) =>
        AssertNone(paths.Except(Content.Paths).Select(path => $"{path} is in no bundle"));
}
