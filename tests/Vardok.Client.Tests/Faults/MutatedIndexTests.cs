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
        // A mutated index is timed beside the sound one of its kind, read again before it.
        var pace = new ScaledBound(TimeSpan.FromSeconds(2), times: 10);
        for (var i = 0; i < Cases; i++)
        {
            var sound = i % 2 == 0 ? plain : enciphered;
            pace.Sound(() => AssetIndex.ConvertByEncryptByte(sound));
            var bytes = Mutate(sound, chance);
            Exception? thrown = null;
            var (took, within) = pace.Time(() =>
                thrown = Record.Exception(() => AssetIndex.ConvertByEncryptByte(bytes))
            );
            Assert.True(thrown is null, $"Case {i} threw {thrown}");
            Assert.True(
                within,
                $"Case {i} took {took.TotalMilliseconds:F0} ms, over {pace.Bound.TotalMilliseconds:F0}"
            );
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
