/*
 * Writes small object graphs to bytes with ObjectGraphWriter and reads them back with
 * ObjectGraphReader, both intact and damaged. Shelf and Book build the graphs, and Read admits
 * just those two class names. Bad input has to surface as InvalidDataException, whatever byte is
 * hit.
 */
namespace Vardok.Platform.Tests;

public class ObjectGraphTests
{
    private static GraphObject Shelf(params GraphObject?[] books) =>
        new("Shelf", ("Books", new GraphArray("Shelf+Book", books)));

    private static GraphObject Book(string? title, params string[] authors) =>
        new("Shelf+Book", ("Title", title), ("Authors", authors));

    private static GraphObject? Read(byte[] bytes) => ObjectGraphReader.Read(bytes, "Shelf", "Shelf+Book");

    [Fact]
    public void RepeatedStringsReusedClassesAndNullsSurviveTheRoundTrip()
    {
        var bytes = ObjectGraphWriter.Write("Library", Shelf(Book("戦車", "Ann", "Bo"), null, Book(null, "Ann")));

        var books = Read(bytes)!.Get<GraphArray>("Books")!.Items;

        // The null book and the book without a title both give null here; the later asserts tell
        // them apart.
        Assert.Equal(["戦車", null, null], books.Select(book => book?.Get<string>("Title")));
        Assert.Equal(["Ann", "Bo"], books[0]!.Get<string[]>("Authors")!);
        Assert.Null(books[1]);
        Assert.Equal(["Ann"], books[2]!.Get<string[]>("Authors")!);
    }

    [Fact]
    public void OtherClassesAreNotRead()
    {
        // An unlisted class at the root gives null, whereas one nested in a listed object throws.
        Assert.Null(Read(ObjectGraphWriter.Write("Library", new("Crate"))));
        Assert.Throws<InvalidDataException>(() =>
            Read(ObjectGraphWriter.Write("Library", Shelf(new GraphObject("Crate"))))
        );
    }

    [Fact]
    public void DamagedBytesOnlyEverFailAsInvalidData()
    {
        var bytes = ObjectGraphWriter.Write("Library", Shelf(Book("One", "Ann"), Book("Two", "Ann")));
        for (var at = 0; at < bytes.Length; at++)
        {
            // A cut at any position, the empty input included, leaves the graph without its end
            // and must throw.
            Assert.Throws<InvalidDataException>(() => Read(bytes[..at]));
            foreach (var value in new byte[] { 0, 1, 9, 0x7F, 0xFF })
            {
                var failure = Record.Exception(() => Read([.. bytes[..at], value, .. bytes[(at + 1)..]]));
                // No failure is allowed too, since a changed byte may still form a valid graph, or
                // equal the old one.
                Assert.True(failure is null or InvalidDataException, failure?.ToString());
            }
        }
    }

    [Fact]
    public void AnArrayOfABillionNullsIsRefusedBeforeItIsAllocated()
    {
        var bytes = ObjectGraphWriter.Write("Library", Book("One"));
        var billion = BitConverter.GetBytes(1_000_000_000);
        const byte RepeatedNull = 14;

        // The graph ends with the empty array's length and the end record.
        var failure = Assert.Throws<InvalidDataException>(() =>
            Read([.. bytes[..^5], .. billion, RepeatedNull, .. billion, bytes[^1]])
        );

        // The message shows that the size check refused the array, not some other check that
        // throws the same exception type.
        Assert.Contains("too large", failure.Message);
    }
}
