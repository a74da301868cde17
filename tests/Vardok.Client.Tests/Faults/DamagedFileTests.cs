/*
 * Damages a stored file under a logged-in game, relaunches it and checks that home is reached with
 * no errors recorded. Damages supplies pairs of file and damage, and the test turns the file's
 * name into storage paths. The sound bytes are read before anything is overwritten, since Damage
 * works from them and mended bundles must equal them.
 */
using Vardok.Client.View;

namespace Vardok.Client.Tests.Faults;

/// <summary>A start after one of the device's files was damaged: the game carries on, and keeps what it can use.</summary>
public sealed class DamagedFileTests
{
    public static TheoryData<string, string> Damages =>
        new()
        {
            { "preferences", "garbage" },
            { "preferences", "cut short" },
            { "crash log", "garbage" },
            { "crash log", "cut short" },
            { "cached bundle", "garbage" },
            { "cached bundle", "cut short" },
            { "cached bundle", "empty" },
        };

    [Theory, MemberData(nameof(Damages))]
    public void AStartWithADamagedFileReachesHomeAndRepairsWhatItCannotRead(string file, string damage)
    {
        using var game = Journey.LogIn(Account.Newcomer);
        string[] paths = file switch
        {
            "preferences" => ["preferences.json"],
            "crash log" => ["crash.log"],
            _ => [.. game.Storage.List("bundles").Select(stored => stored.Path)],
        };
        if (file == "crash log")
            game.Storage.Write(paths[0], "{\"ListData\":[{\"ErrorCode\":1,\"ErrorMessage\":\"an earlier crash\"}]}"u8);
        // A path with nothing stored gets a small JSON text, so there is something to halve: its
        // 16 bytes leave {"volume.
        var sound = paths.ToDictionary(
            path => path,
            path => game.Storage.Exists(path) ? game.Storage.Read(path) : "{\"volume\":\"0.5\"}"u8.ToArray()
        );
        foreach (var path in paths)
            game.Storage.Write(path, Damage(sound[path], damage));

        game.Relaunch();
        game.WaitFor<HomeView>();
        game.Pass(2);

        Assert.Empty(game.Errors);
        if (file == "cached bundle")
        {
            // Each bundle that the start needed again was fetched anew; the others wait for their turn.
            var mended = paths
                .Where(path => !game.Storage.Read(path).SequenceEqual(Damage(sound[path], damage)))
                .ToList();
            // Assert.All passes on an empty list, so without this a start that mended nothing
            // would pass.
            Assert.NotEmpty(mended);
            Assert.All(mended, path => Assert.Equal(sound[path], game.Storage.Read(path)));
        }
    }

    /// <summary>
    /// Equal input gives equal bytes, so the test can spot a bundle still damaged by computing its
    /// damage again.
    /// </summary>
    private static byte[] Damage(byte[] sound, string damage) =>
        damage switch
        {
            "garbage" => [.. "\u0001not what it should be"u8],
            "cut short" => sound[..(sound.Length / 2)],
            _ => [],
        };
}
