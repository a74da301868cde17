/*
 * Checks the generated pictures against the paths that the client's helpers form, and against each
 * other. Two static dictionaries hold the output of the generators by path, and an item's bytes
 * are painted only when its Make is called. Path tests therefore compare keys alone, while look
 * tests send items through the parallel Make helper, decode the files to pixels and count those
 * that differ. Several tests also save a contact sheet of what they painted, which no assertion
 * reads.
 */
using System.Globalization;
using SkiaSharp;
using Vardok.Content;
using Vardok.Content.Pictures;
using Vardok.Content.Portraits;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class PictureTests
{
    /// <summary>
    /// Must stay above the other static fields: initializers run in textual order, and Icons,
    /// Portraits and Officers all read Content.
    /// </summary>
    private static readonly ContentFolder Content = new(Repository.PathOf("content"));

    private static readonly Dictionary<string, ContentItem> Icons = Items(
        new IconGenerator(),
        new HeraldryGenerator(),
        new SkillPlateGenerator(),
        new ShopPictureGenerator(),
        new FrameGenerator()
    );

    private static readonly Dictionary<string, ContentItem> Portraits = Items(
        new PortraitGenerator(),
        new CaptionGenerator()
    );

    /// <summary>
    /// Skips the header row and takes the first column as the officer's id. The order of rows
    /// matters later, because tests find an officer's pictures by position.
    /// </summary>
    private static readonly CharacterStruct[] Officers =
    [
        .. File.ReadLines(Content.PathOf("tables/officers.csv"))
            .Skip(1)
            .Select(line => new CharacterStruct(int.Parse(line.Split(',')[0], CultureInfo.InvariantCulture))),
    ];

    [Fact]
    public void EveryIconPathThatTheClientFormsHasAPicture()
    {
        // Tiers 0 to 6 are crossed with each shape. The query is deferred and enumerated twice
        // below, once for backgrounds and once for frames.
        var tiers =
            from tier in Enumerable.Range(0, 7)
            from shape in Enum.GetValues<VardokThumbnailBgType>()
            select (tier, shape);
        var rarities = Enumerable.Range(1, 6).Select(rare => new CharacterStruct(1) { Rare = rare }).ToList();
        string[] paths =
        [
            .. Enum.GetValues<EmblemId>().Select(PathHelper.AllianceImagePath),
            .. Enum.GetValues<View.Units.SkillType>()
                .Select(skill => PathHelper.IconTexturePath(PathHelper.SkillIconName(skill))),
            .. Enum.GetValues<UserRank>().Select(rank => PathHelper.IconTexturePath($"rank_{(int)rank:00}")),
            .. Enum.GetValues<VardokType>().Select(type => VardokHelper.VardokTypeImage((int)type)),
            .. tiers.Select(card => VardokHelper.VardokThumbnailBg(card.tier, card.shape)),
            .. tiers.Select(card => VardokHelper.VardokThumbnailFrame(card.tier, card.shape)),
            .. rarities.Select(CharacterHelper.CharacterThumbnailBg),
            .. rarities.Select(CharacterHelper.CharacterThumbnailFrame),
        ];

        // Checks one direction only: a path without a picture fails, whereas a picture that none
        // of these paths asks for passes.
        Assert.Empty(paths.Except(Icons.Keys));
    }

    [Fact]
    public void NoIconIsBlankOrTheSameAsAnother()
    {
        // This one path is left out of both the uniqueness and the opacity check.
        var files = Make(Icons.Values.Where(item => item.Path != "UI/icon_shield_001.png"));

        ContactSheet.Save("icons", files, columns: 20, new(88, 88));
        // Byte arrays compare by reference, so the files are turned into Base64 strings for
        // Distinct to compare their content.
        Assert.Equal(files.Count, files.Select(Convert.ToBase64String).Distinct().Count());
        // One fully opaque pixel is enough to count as not blank.
        Assert.All(files, file => Assert.Contains(Pixels(file), pixel => pixel.Alpha == 255));
    }

    [Fact]
    public void EveryOfficerOfTheRosterHasEveryPortraitAndCutIn()
    {
        // Where blinking is enabled, a type and size need nine files: an eye and a mouth for each
        // of frames 1 to 4, plus the base image. Otherwise Range(1, 0) is empty and only the base
        // image is expected.
        var portraits =
            from officer in Officers
            from type in Enum.GetValues<CharacterImageType>()
            from size in Enum.GetValues<CharacterImageSize>()
            from file in Enumerable
                .Range(1, CharacterHelper.BlinkEnable(type, size) ? 4 : 0)
                .SelectMany(frame =>
                    new[] { CharacterHelper.EyeImageName(frame), CharacterHelper.MouthImageName(frame) }
                )
                .Append(CharacterHelper.ImageName(type, size))
            select $"{CharacterHelper.CharacterDirectory(officer, type, size)}/{file}";
        var cutIns = Officers.SelectMany(officer =>
            new[]
            {
                CharacterHelper.SkillCutinImgPath(officer),
                CharacterHelper.SkillCutinTextPath(officer),
                CharacterHelper.DamageCutinImgPath(officer),
                CharacterHelper.DamageCutinTextPath(officer),
            }
        );

        Assert.Empty(portraits.Concat(cutIns).Except(Portraits.Keys));
    }

    [Fact]
    public void NoTwoOfficersLookAlikeAtThumbnailSize()
    {
        var busts = Make(
            Officers.Select(officer => Portraits[$"Character/{officer.CharacterId}/MediumNormal/base.png"])
        );
        ContactSheet.Save("officers", busts, columns: 7, new(256, 320));

        // Make and Select keep the roster's order, so heads[i] belongs to Officers[i], which the
        // failure message relies on.
        var heads = Make(Officers.Select(officer => Portraits[CharacterHelper.CharacterThumbnailImage(officer)]))
            .Select(Pixels)
            .ToList();
        // Taking only the heads before i compares each pair once and no head with itself. More
        // than a quarter of the pixels must differ clearly: for a head of 1000 pixels, 250 would
        // fail and 251 pass.
        foreach (var (i, one) in heads.Index())
        foreach (var (j, other) in heads.Take(i).Index())
            Assert.True(
                Differing(one, other) > one.Length / 4,
                $"{Officers[i].CharacterId} looks like {Officers[j].CharacterId}."
            );
    }

    [Fact]
    public void EachOfficersThreeIllustrationsDifferAndComeInBothLargeSizes()
    {
        CharacterImageType[] moods = [CharacterImageType.Normal, CharacterImageType.Damage, CharacterImageType.Skill];
        string PathOf(CharacterStruct officer, CharacterImageType mood, CharacterImageSize size) =>
            $"{CharacterHelper.CharacterDirectory(officer, mood, size)}/{CharacterHelper.ImageName(mood, size)}";

        // Officers form the outer loop and moods the inner one, so each officer's three pictures
        // lie side by side in the order of moods. The slicing below depends on that.
        var large = Make(
            from officer in Officers
            from mood in moods
            select Portraits[PathOf(officer, mood, CharacterImageSize.Large)]
        );
        ContactSheet.Save("illustrations", large, columns: 12, new(192, 240));

        foreach (var (i, officer) in Officers.Index())
        {
            // For the officer at index 2 this skips six pictures and takes those at 6, 7 and 8:
            // normal, damage and skill.
            var three = large.Skip(3 * i).Take(3).Select(Pixels).ToList();
            Assert.True(Differing(three[0], three[1]) > 500, $"{officer.CharacterId} looks the same beaten.");
            Assert.True(Differing(three[0], three[2]) > 500, $"{officer.CharacterId} looks the same rallying.");
            // The medium size is only looked up by its path; it is not painted here.
            Assert.All(moods, mood => Assert.Contains(PathOf(officer, mood, CharacterImageSize.Medium), Portraits));
        }
    }

    [Theory]
    [InlineData("eye_2")]
    [InlineData("eye_3")]
    [InlineData("mouth_4")]
    public void AFaceLayerChangesItsFeatureAndLeavesNoSeam(string layer)
    {
        foreach (var officer in Officers)
        {
            string folder = $"Character/{officer.CharacterId}/SmallNormal";
            using var face = SKBitmap.Decode(Portraits[$"{folder}/base.png"].Make());
            // Both arrays are row by row and are read with the same index, so the layer must have
            // the same dimensions as the face.
            SKColor[] under = face.Pixels;
            SKColor[] over = Pixels(Portraits[$"{folder}/{layer}.png"].Make());
            // The patch is each pixel that the layer covers at all, even faintly.
            int[] patch = [.. Enumerable.Range(0, over.Length).Where(i => over[i].Alpha > 0)];
            // The rim is the part of the patch with a fully transparent neighbour to the left,
            // right, above or below; a step of one width moves one row. A patch touching the top
            // or bottom row would index outside the array, so layers must keep clear of those
            // edges.
            int[] rim =
            [
                .. patch.Where(i => new[] { -1, 1, -face.Width, face.Width }.Any(step => over[i + step].Alpha == 0)),
            ];
            int Changed(int[] places) => Differing(places.Select(i => under[i]), places.Select(i => over[i]));

            // The patch must alter more than 20 pixels to show a new expression, while its rim
            // must match the face beneath, with two pixels of tolerance, or the outline would be
            // visible.
            Assert.True(Changed(patch) > 20, $"{folder}/{layer} changes nothing.");
            Assert.True(Changed(rim) <= 2, $"{folder}/{layer} shows its edge in {Changed(rim)} pixels.");
        }
    }

    [Fact]
    public void BackdropsComeOutTheSameEveryTime()
    {
        // Each call builds new generators and paints again, so the comparison is between two
        // independent runs rather than one result read twice.
        List<byte[]> Paint() => Make(Items(new BackdropGenerator(), new CampaignPictureGenerator()).Values);
        var files = Paint();

        ContactSheet.Save("backdrops", files, columns: 6, new(320, 180));
        Assert.Equal(files.Select(Convert.ToBase64String), Paint().Select(Convert.ToBase64String));
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so two items claiming the same path fail the tests
    /// instead of one hiding the other.
    /// </summary>
    private static Dictionary<string, ContentItem> Items(params IContentGenerator[] generators) =>
        generators.SelectMany(generator => generator.Generate(Content)).ToDictionary(item => item.Path);

    /// <summary>
    /// Painting runs in parallel, so Make must tolerate other items being painted at the same time.
    /// AsOrdered keeps results in input order, which contact sheets and index lookups need.
    /// </summary>
    private static List<byte[]> Make(IEnumerable<ContentItem> items) =>
        [.. items.AsParallel().AsOrdered().Select(item => item.Make())];

    private static SKColor[] Pixels(byte[] file)
    {
        using var bitmap = SKBitmap.Decode(file);
        return bitmap.Pixels;
    }

    /// <summary>
    /// Counts pixels whose red, green and blue differences add up to more than 90; alpha is
    /// ignored. Grey 100 against grey 130 gives 90 and is not counted, against 131 it gives 93 and
    /// is. Zip stops at the shorter input.
    /// </summary>
    private static int Differing(IEnumerable<SKColor> one, IEnumerable<SKColor> other) =>
        one.Zip(other, (a, b) => Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue))
            .Count(distance => distance > 90);
}
