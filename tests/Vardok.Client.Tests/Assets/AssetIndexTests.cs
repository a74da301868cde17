/*
 * Covers the reading of an asset index and the rules that turn assets, buildings, emblems and
 * characters into names and paths. Index tests write an object graph by hand with two manifests,
 * "first" and "second", and feed its bytes to AssetIndex. The first manifest stays valid while the
 * second is varied, so a refusal can be put down to one change. Naming tests need no such graph
 * and compare helper results with literal strings.
 */
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Assets;

public class AssetIndexTests
{
    /// <summary>
    /// A nested type is written with a plus sign, as reflection names it.
    /// </summary>
    private const string ManifestClass = "Vardok.Client.AssetIndex+Manifest";
    private const string GoodHash = "0123456789abcdef0123456789abcdef";

    /// <summary>
    /// Each entry spoils one thing in an otherwise valid second manifest. The two repeats collide
    /// with the manifest "first" that Graph puts in front, and the last entry is an object of a
    /// class that has no place in an index.
    /// </summary>
    private static readonly Dictionary<string, GraphObject?> Spoilers = new()
    {
        ["a null manifest"] = null,
        ["no name"] = Manifest(name: null),
        ["a repeated name"] = Manifest(name: "first"),
        ["a repeated asset"] = Manifest(asset: "Assets/Bundles/first.txt"),
        ["an asset outside the base"] = Manifest(asset: "Assets/Bundles/../../secret.txt"),
        ["a short hash"] = Manifest(hash: "abc"),
        ["a hash that is a path"] = Manifest(hash: "../../../../../../../../../../aa"),
        ["a climbing file"] = Manifest(file: "a/../../b"),
        ["an escaped climb"] = Manifest(file: "%2e%2e/b"),
        ["a file on another host"] = Manifest(file: "//elsewhere.test/b"),
        ["a foreign class"] = new("System.Diagnostics.Process"),
    };

    /// <summary>
    /// Only the names are handed to the runner; the graph is looked up inside the test, which keeps
    /// each case readable by name.
    /// </summary>
    public static TheoryData<string> SpoilerNames => [.. Spoilers.Keys];

    [Theory, InlineData(true), InlineData(false)]
    public void AnIndexIsReadEncipheredOrPlain(bool encryption)
    {
        // The graph is read into an index and written again, so the bytes under test come from the
        // client's own writer.
        var served = AssetIndex.ConvertToByte(AssetIndex.ConvertByByte(Graph(Manifest())), encryption)!;

        var manifest = AssetIndex.ConvertByEncryptByte(served)!.FileIndex["Assets/Bundles/second.txt"];

        Assert.Equal(
            ("second", "v2/second.bundle", GoodHash),
            (manifest.Name, manifest.FileName, manifest.Hash.ToString())
        );
        Assert.Equal(["first"], manifest.Dependencies);
        // The name is visible in the served bytes exactly when they are not enciphered, which
        // proves that the flag has an effect.
        Assert.Equal(!encryption, served.AsSpan().IndexOf("second"u8) >= 0);
        // Losing the last 16 bytes must give null in both forms, not a partial index or an
        // exception.
        Assert.Null(AssetIndex.ConvertByEncryptByte(served[..^16]));
    }

    /// <summary>
    /// A null result means that the whole index is refused, although its first manifest is valid;
    /// the bad entry is not simply dropped.
    /// </summary>
    [Theory, MemberData(nameof(SpoilerNames))]
    public void OneBadManifestMakesTheIndexUnreadable(string spoiler) =>
        Assert.Null(AssetIndex.ConvertByEncryptByte(Graph(Spoilers[spoiler])));

    /// <summary>
    /// The folder, not the file, names the bundle: the base folder goes, the rest is lowercased and
    /// joined by hyphens. "Loading/Middle" has no extension and counts wholly as a folder, while
    /// "Game.scene" lies in none and gives an empty name. A prefix is put in front with a slash.
    /// </summary>
    [Theory]
    [InlineData("Assets/Bundles/Sound/Bgm/101/101.wav", "", "sound-bgm-101")]
    [InlineData("Loading/Middle", "", "loading-middle")]
    [InlineData("Assets/Embed/Common/Loading.prefab", "Mods", "mods/common")]
    [InlineData("Game.scene", "", "")]
    public void ABundleIsNamedAfterItsFolder(string path, string prefix, string name) =>
        Assert.Equal(name, AssetBundleHelper.PathToAssetBundleName(path, prefix));

    /// <summary>
    /// Emblems are numbered eight to a row, so Emblem8 is 1-8 and Emblem9 starts the next row as
    /// 2-1, while None shares 1-1. The same field also moves between folders: its half-destroyed
    /// model lies under Obstacles and its thumbnail under Facilities.
    /// </summary>
    [Fact]
    public void PathsFollowTheirIrregularRules()
    {
        // Level 105 is chosen because its path must end in Lv_05, so the level cannot be printed
        // as it is.
        var field = new BuildingStruct
        {
            Model = "Field",
            ActualLevel = 105,
            RoleTypeId = BuildingRoleTypeId.TradeField,
        };
        var train = new BuildingStruct { ActualLevel = 2, BuildingTypeId = BuildingTypeId.FreightTrain };
        (string Expected, string Actual)[] cases =
        [
            (
                "Buildings/Obstacles/Field/Model/Prefab/Half_02_Lv_05.prefab",
                PathHelper.BuildingHalfHpModelPath(field, 2)
            ),
            ("Buildings/Facilities/Field/Thumbnail/Lv_03.png", PathHelper.BuildingThumbnailPath(field, 3)),
            (
                "Buildings/Facilities/Scaffolding/Model/Prefab/CS_sizeR_Lv_02.prefab",
                PathHelper.ConstructionModelPath(train, 3)
            ),
            ("UI/icon_flag_alliance_1-1.png", PathHelper.AllianceImagePath(EmblemId.None)),
            ("UI/icon_flag_alliance_1-8.png", PathHelper.AllianceImagePath(EmblemId.Emblem8)),
            ("UI/icon_flag_alliance_2-1.png", PathHelper.AllianceImagePath(EmblemId.Emblem9)),
            ("UI/frame_battle_tanks_sr02.png", VardokHelper.VardokThumbnailBg(6, VardokThumbnailBgType.Oblong)),
            (
                "UI/frame_battle_tanks_none.png",
                VardokHelper.VardokThumbnailFrame(new VardokStruct { Tier = 3 }, VardokThumbnailBgType.Oblong)
            ),
            ("damage.png", CharacterHelper.ImageName(CharacterImageType.Damage, CharacterImageSize.Medium)),
            ("Character/1001/Voice/07/07_lipsync.json", CharacterHelper.LipSyncPath(1001, VoiceId.Voice7)),
            ("character-1001-voice-43", DownloadHelper.GetDownloadBattleCharacterNames(new(1001))[^1]),
        ];
        // Assert.All goes through each pair before it fails, so one run shows every path that is
        // off.
        Assert.All(cases, path => Assert.Equal(path.Expected, path.Actual));
    }

    /// <summary>
    /// The defaults describe a valid second manifest that depends on "first", so a caller names
    /// only the value it wants to change. The name may be null because its absence is one of the
    /// cases.
    /// </summary>
    private static GraphObject Manifest(
        string? name = "second",
        string file = "v2/second.bundle",
        string hash = GoodHash,
        string asset = "Assets/Bundles/second.txt"
    ) =>
        new(
            ManifestClass,
            ("Name", name),
            ("FileName", file),
            ("HashString", hash),
            ("AssetPaths", new[] { asset }),
            ("Dependencies", new[] { "first" })
        );

    /// <summary>
    /// A null argument becomes a null element of the list, not a shorter list.
    /// </summary>
    private static byte[] Graph(GraphObject? second)
    {
        var list = new GraphArray(ManifestClass, [Manifest("first", asset: "Assets/Bundles/first.txt"), second]);
        return ObjectGraphWriter.Write("Vardok.Client", new("Vardok.Client.AssetIndex", ("List", list)));
    }
}
