/*
 * Packs a tiny content folder with the real ContentPacker and compares the files that come out.
 * The nested generator counts its runs, which shows whether a pack used the cache or generated
 * anew. A builder and a model finisher, tied in by their attributes, give the bundles something to
 * depend on. Each test edits the note, packs into a named folder under a temporary root, and
 * compares names with hashes.
 */
using Vardok.Content;
using Vardok.Content.Packing;

namespace Vardok.Client.Tests.Assets;

public sealed class PackerTests : IDisposable
{
    /// <summary>
    /// xUnit creates an instance per test, so each test has its own root, cache and run count, and
    /// Dispose removes the folder.
    /// </summary>
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("vardok-");
    private readonly Generator generator = new();

    /// <summary>
    /// The note has to exist before any pack, because the generated text asset reads it.
    /// </summary>
    public PackerTests() => Edit("one");

    public void Dispose() => root.Delete(recursive: true);

    [Fact]
    public void AGeneratorRunsOncePerInputAndTheSameInputGivesTheSameBytes()
    {
        var first = Pack("first");
        // The output folder is new but the cache is shared, so the result must match without a
        // second run.
        Assert.Equal(first, Pack("second"));
        Assert.Equal(1, generator.Runs);

        Edit("two");
        var changed = Pack("first");

        Assert.Equal(2, generator.Runs);
        Assert.Equal(first.Count, changed.Count);
        // Two files change: the bundle that holds the note, and the index that records its hash.
        Assert.Equal(2, changed.Except(first).Count());
    }

    [Fact]
    public void TwoColdPacksOfTheSameInputGiveTheSameBytes()
    {
        var first = Pack("first");

        // An empty cache forces a second run, so equal bytes here come from repeatable generation
        // and not from stored output.
        Assert.Equal(first, Pack("second", cache: "other-cache"));
        Assert.Equal(2, generator.Runs);
    }

    [Fact]
    public void BundlesDependOnWhatTheirBuildersAndModelsUse()
    {
        Pack("out");

        var index = AssetIndex.ConvertByEncryptByte(File.ReadAllBytes(PathOf("out/index_asset")))!.Index;

        // The model only names the note as its finisher's argument, yet that makes its bundle
        // depend on notes. The parade uses the model as a template and takes on both.
        Assert.Equal(["notes"], index["tanks-pike"].Dependencies);
        Assert.Equal(["notes", "tanks-pike"], index["parade"].Dependencies);
    }

    /// <summary>
    /// No test calls this; the attribute links it to its asset path, and the template it loads is
    /// what creates the dependency.
    /// </summary>
    [Builds("Parade/Parade.prefab")]
    internal static SceneObject BuildParade() => Bundled.Template("Tanks/Pike/Prefab/model.prefab").CloneDormant();

    /// <summary>
    /// The note parameter receives the model's Argument, here "Notes/note.txt".
    /// </summary>
    [FinishesModel("Nameplate")]
    internal static void FinishNameplate(SceneObject model, string note) =>
        model.Name = Bundled.Load<TextAsset>(note).Text;

    private string PathOf(string name) => Path.Combine(root.FullName, name);

    private void Edit(string text) =>
        AtomicFile.Write(PathOf("content/note.txt"), System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// Returns name and hash pairs sorted by name, since the order of GetFiles is not guaranteed
    /// and the lists are compared element by element. Files whose names start with a dot are left
    /// out.
    /// </summary>
    private List<(string File, Hash128 Hash)> Pack(string folder, string cache = "cache")
    {
        new ContentPacker(root.FullName, PathOf(folder), PathOf(cache), TextWriter.Null).Pack([generator]);
        return
        [
            .. Directory
                .GetFiles(PathOf(folder))
                .Select(file => (Path.GetFileName(file), Hash128.Of(File.ReadAllBytes(file))))
                .Where(file => file.Item1[0] != '.')
                .OrderBy(file => file.Item1),
        ];
    }

    private sealed class Generator : IContentGenerator
    {
        public int Runs { get; private set; }

        /// <summary>
        /// Names the folder whose content decides whether the generator must run again.
        /// </summary>
        public IEnumerable<string> Inputs => ["content"];

        public IEnumerable<ContentItem> Generate(ContentFolder content)
        {
            // The method returns a finished collection and is no iterator, so the count rises on
            // the call itself, even if the items are not enumerated.
            Runs++;
            var model = new Model(new("Pike")) { Finisher = "Nameplate", Argument = "Notes/note.txt" };
            return
            [
                new("Notes/note.txt", () => File.ReadAllBytes(content.PathOf("note.txt"))),
                new("Tanks/Pike/Prefab/model.prefab", () => ModelFile.Write(model)),
            ];
        }
    }
}
