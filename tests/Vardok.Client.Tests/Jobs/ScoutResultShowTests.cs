/*
 * Checks how a scout's outcome is classified and how the full-screen show presents it. The theory
 * calls ResultOf directly with officers built by the Officer helper. The other two tests run the
 * show in a logged-in game: one opens GachaView straight from a hand-made context, without the
 * scout screen, and one draws through the scout screen with the server's answer fixed to an
 * officer at the top level.
 */
using Vardok.Client.View;
using Vardok.Client.View.Gacha;
using Vardok.Client.View.Member;
using Vardok.Client.View.Scout;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.View.Gacha.GachaView;

namespace Vardok.Client.Tests.Jobs;

public sealed class ScoutResultShowTests
{
    /// <summary>
    /// Each row gives the level owned now, the level before and the outcome. Going from 5 to 6 is
    /// still LevelUp, since this draw reached the top; LevelMax needs 6 on both sides. From 0,
    /// arriving at 1 is New but arriving at 3 is Add.
    /// </summary>
    [Theory]
    [InlineData(0, 0, ResultType.New)]
    [InlineData(1, 0, ResultType.New)]
    [InlineData(2, 1, ResultType.LevelUp)]
    [InlineData(6, 5, ResultType.LevelUp)]
    [InlineData(3, 0, ResultType.Add)]
    [InlineData(6, 6, ResultType.LevelMax)]
    public void TheOutcomeFollowsTheSynthesisLevelsBeforeAndAfter(int owned, int before, ResultType expected) =>
        Assert.Equal(expected, ResultOf(Officer(owned), Officer(before)));

    [Fact]
    public void AFindFromElsewhereTakesItsTimeThenClosesWithItsCallbackAndLeavesTheMusicOff()
    {
        using var game = Journey.LogIn();
        game.WaitFor<HomeView>();
        // Switched off before the show opens, so that the last check can tell whether closing it
        // turned the music back on.
        UserService.Instance.UserPreData.SoundEnable = false;
        var master = game.Inspect(player => player.World.Officers[1023].Master);
        var closed = 0;
        // The blank BeforeUserCharacter stands for an officer not held before, which leads to the
        // ResultNew panel awaited below. The callback counts its calls, so closing twice would be
        // noticed.
        ViewService.Instance.AddView(
            new Context
            {
                ScoutExec = new()
                {
                    EffectType = ScoutEffectType.MoreThanRare4Ticket,
                    IsSendToPresentBox = true,
                    ResultCharacter = master.As<ScoutExecCharacterStruct>(),
                    BeforeUserCharacter = new(),
                    CharacterText = "OfficerGreeting1023",
                },
                OnCloseAction = () => closed++,
            }
        );
        var show = game.WaitFor<GachaView>();
        var walk = show.GetComponentsInChildren<Animator>().Single(animator => animator.SceneObject.Name == "Walk32");

        // A tap right at the start must not cut the walk short.
        game.Tap("Touch");
        Assert.True(walk.SceneObject.ActiveInHierarchy);
        game.Pass(1.3f);
        game.Tap("Touch");
        // After 1.3 seconds a tap does skip: the clip stands at its end, where a normalized time
        // of 1 is one full play. The end action is cleared as well, so reaching the end cannot
        // trigger the next stage a second time.
        Assert.True(walk.GetCurrentState().NormalizedTime >= 1);
        Assert.Null(walk.GetBehaviour<StateEndTrigger>()!.OnStateEndAction);

        game.Find<ResultNew>(seconds: 10);
        game.WaitFor("GachaLabel012", seconds: 20);
        Assert.True(game.Sees("GachaLabel006"));
        game.Picture("GachaView.PresentBox");
        game.Tap("Touch");

        game.WaitUntilClosed<GachaView>();
        Assert.Equal(1, closed);
        Assert.False(game.IsOpen<ScoutView>());
        Assert.True(SoundService.Instance.GetMute(SoundService.Group.Bgm));
    }

    [Fact]
    public void AnOfficerAtTheTopIsPaidOutAndTheShowWaitsForThatToBeSaid()
    {
        using var game = Journey.LogIn(arrange: player =>
            player.Officers.Find(held => held.CharacterId == 1020)!.SynthesisLevel = 6
        );
        // Always grants officer 1020, who was put at level 6 before login, so the draw has no
        // level left to raise.
        using var draw = game.Server.Override<ScoutExecStruct>(
            ScoutExecStructRequestCode.Exec,
            (request, asked) =>
            {
                var result = request.Player.GrantOfficer(1020);
                (result.UserBuildingId, result.StatusCode) = (asked.UserBuildingId, StatusCode.Ok);
                return result;
            }
        );
        var currency = game.Inspect(player => player.MilitaryCurrency);
        game.WaitFor<HomeView>();
        game.Tap("HomeLabel007");
        game.Tap(game.WaitFor<ScoutView>().ScoutButton);

        game.Find<ResultLevelMax>(seconds: 20);
        // The payout label has to come first; only after it may the label that invites the closing
        // tap appear.
        game.WaitFor("GachaLabel020", seconds: 20);
        game.WaitFor("GachaLabel012");
        game.Picture("GachaView.LevelMax");
        var name = LanguageService.Instance.Text(game.Inspect(player => player.World.Officers[1020].Master.Name));
        Assert.Single(game.Texts, shown => shown == name);
        // Only a rise is required, so the size of the payout can change without breaking this
        // test.
        Assert.True(game.Inspect(player => player.MilitaryCurrency) > currency);
        game.Tap("Touch");
        game.WaitFor<CharacterDetailView>();
    }

    /// <summary>
    /// Level 0 gives a blank record, the form that "not held" takes in these tests; any other level
    /// also carries an id.
    /// </summary>
    private static UserCharacterStruct Officer(int synthesisLevel) =>
        synthesisLevel == 0 ? new() : new() { UserCharacterId = 7, SynthesisLevel = synthesisLevel };
}
