namespace Vardok.Client.Tests.Faults;

/// <summary>The shipped asset index with a few bytes changed, dropped or doubled, enciphered or plain.</summary>
public sealed class MutatedIndexTests
{
    /// <summary>How many seeded cases to read; a longer search sets VARDOK_INDEX_CASES.</summary>
    private static int Cases => TestSettings.Number("VARDOK_INDEX_CASES") ?? 300;

    [Fact]
    public void AMutatedIndexIsReadOrRefusedButNeverThrowsOrHangs()
    {
        var shipped = AssetIndex.ConvertByEncryptByte(File.ReadAllBytes(ShippedIndex()))!;
        var plain = AssetIndex.ConvertToByte(shipped, false)!;
        var enciphered = AssetIndex.ConvertToByte(shipped, true)!;
        var chance = new System.Random(7);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = Mutate(i % 2 == 0 ? plain : enciphered, chance);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            var thrown = Record.Exception(() => AssetIndex.ConvertByEncryptByte(bytes));
            Assert.True(thrown is null, $"Case {i} threw {thrown}");
            Assert.InRange(watch.ElapsedMilliseconds, 0, 2000);
        }
    }

    private static string ShippedIndex() => Repository.PathOf("artifacts", "content", "index_asset");

    private static byte[] Mutate(byte[] bytes, System.Random chance)
    {
        var mutated = new List<byte>(bytes);
        for (var times = chance.Next(1, 4); times > 0; times--)
        {
            var at = chance.Next(mutated.Count);
            switch (chance.Next(3))
            {
                case 0:
                    mutated[at] = (byte)chance.Next(256);
                    break;
                case 1:
                    mutated.RemoveAt(at);
                    break;
                default:
                    mutated.Insert(at, mutated[at]);
                    break;
            }
        }
        return [.. mutated];
    }
}
