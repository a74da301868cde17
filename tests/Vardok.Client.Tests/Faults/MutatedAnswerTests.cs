using System.Globalization;
using Vardok.Structs;
using Vardok.Structs.Helper;

namespace Vardok.Client.Tests.Faults;

/// <summary>The server's answers with a few characters changed, dropped or doubled inside the cipher.</summary>
public sealed class MutatedAnswerTests
{
    /// <summary>How many seeded cases to play; a longer search sets VARDOK_MUTATION_CASES.</summary>
    private static int Cases =>
        int.TryParse(
            Environment.GetEnvironmentVariable("VARDOK_MUTATION_CASES"),
            CultureInfo.InvariantCulture,
            out var cases
        )
            ? cases
            : 6;

    [Fact]
    public void AMutatedAnswerEndsInThePopupOrIsShruggedOffButNeverHangsOrCrashes()
    {
        for (var seed = 1; seed <= Cases; seed++)
        {
            try
            {
                PlayOneCase(seed);
            }
            catch (Exception failure)
            {
                throw new JourneyException($"The case with seed {seed} failed: {failure}");
            }
        }
    }

    private static void PlayOneCase(int seed)
    {
        var chance = new System.Random(seed);
        using var game = Journey.Backstage(Account.MidGame);
        game.ExpectsErrors = true;
        var tampered = 0;
        game.Network.Tamper = frame =>
        {
            if (tampered++ >= 3 || chance.Next(2) == 0)
                return frame;
            var json = SerializeHelper.AESDecrypt(frame, isCompress: true);
            return SerializeHelper.AESCrypt(TextMutation.Mutate(json, chance), isCompress: true);
        };

        WebAPIService.Instance.SendAsync(UserDataCacheStruct.GetFactory());
        WebAPIService.Instance.SendAsync(PingStruct.GetFactory());
        WebAPIService.Instance.SendAsync(ShopList.GetFactory());
        game.Pass(Journey.Patience);

        // What is left is either the popup or a game that takes input again.
        var popup = ErrorService.Instance.IsShown;
        Assert.True(
            popup || (WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked),
            "Neither the popup nor a game that takes input."
        );
        Assert.True(popup || game.Errors.Count == 0, string.Join('\n', game.Errors));
    }
}
