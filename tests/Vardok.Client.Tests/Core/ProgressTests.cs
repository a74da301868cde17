/*
 * Checks two services that follow the player's progress: the invitation to review the game and the
 * upload of the push token. The review cases pick an action from the Moments table by name and
 * feed it a value, then see whether the stocked prompt was opened. The token cases look at whether
 * any request reached the scripted server.
 */
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Core;

public sealed class ProgressTests : CoreFixture
{
    private static readonly Dictionary<string, Action<EvaluationService, int>> Moments = new()
    {
        ["headquarters"] = (reviews, level) =>
            reviews.UpdateHeadquartersLevel(
                new UserBuildingStruct { BuildingTypeId = BuildingTypeId.Headquarters, Level = level }
            ),
        ["rarity"] = (reviews, rarity) =>
        {
            reviews.GetRareCharacter(rarity);
            // The rarity is only noted by the call before; this second call is what evaluates it.
            reviews.SetEvaluationRareChara();
        },
        ["streak"] = (reviews, wins) =>
        {
            UserService.Instance.Cache.Set(new UserStruct { UserId = 1, MaxWinningStreakCount = wins });
            reviews.UpdateEvaluationWinStreak();
            reviews.UpdateEvaluationWinStreak();
        },
    };

    [Theory]
    [InlineData("headquarters", 2, true)]
    [InlineData("headquarters", 3, false)]
    [InlineData("rarity", 4, false)]
    [InlineData("rarity", 5, true)]
    [InlineData("streak", 5, true)]
    [InlineData("streak", 6, false)]
    [InlineData("headquarters", 2, false, PlatformType.WebGl)]
    [InlineData("rarity", 6, false, PlatformType.Android, true)]
    [InlineData("headquarters", 2, false, PlatformType.Android, false, false)]
    [InlineData("streak", 5, false, PlatformType.Android, false, false)]
    public void AReviewIsInvitedOnceAtAGoodMomentOnASmartphone(
        string moment,
        int value,
        bool invited,
        PlatformType edition = PlatformType.Android,
        bool answered = false,
        bool handheld = true
    )
    {
        Config.PlatformType = edition;
        Host.Services.Device = new DeviceInfo { IsHandheld = handheld };
        // A player who has already answered is not asked again, even for a rarity of 6.
        EvaluationService.Instance.EvaluationStatus = new() { DoneEvaluation = answered };
        var prompt = Stock<Prompt>("EvaluationView");
        Moments[moment](EvaluationService.Instance, value);
        Settle();
        // The prompt was only stocked, so it counts as loaded here only if the service opened it.
        // Level 2 invites, for example, while level 3 does not.
        Assert.Equal(invited, prompt.IsLoaded);
    }

    [Theory]
    [InlineData(PlatformType.Android, "token", "token", false)]
    [InlineData(PlatformType.Android, "token", "older", true)]
    [InlineData(PlatformType.Android, null, "", true)]
    [InlineData(PlatformType.WebGl, "token", "older", false)]
    public void OnlyAChangedPushTokenIsSent(PlatformType edition, string? current, string stored, bool sent)
    {
        // Connecting must itself leave no recorded request, or the cases that expect none would
        // fail.
        Connect();
        Config.PlatformType = edition;
        PushNotificationService.Instance.DeviceToken = current;
        Run(PushNotificationService.Instance.UpdateToken(stored));
        Step(3);
        // A missing token against an empty stored one counts as a change and is sent; the web
        // edition sends nothing even when the two differ.
        Assert.Equal(sent, Server.Requests.Count > 0);
    }

    private sealed class Prompt : ViewBase;
}
