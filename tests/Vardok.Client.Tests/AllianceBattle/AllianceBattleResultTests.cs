/*
 * Opens the outcome screen of an alliance battle directly, with a made-up closing record, and
 * checks its verdict, effects, taps and handling of the music. Open builds the record with the
 * given stars, adds the view and waits until it is idle. The screen plays in two halves, so tests
 * let time pass before they look for the verdict or tap to close.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Alliance;

/// <summary>The close of an alliance battle, opened over the home screen with the closing record the map would pass.</summary>
public sealed class AllianceBattleResultTests : IDisposable
{
    private readonly Journey game = Journey.LogIn();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Covers a clear win, a draw with stars, a draw without any, and a defeat by a single star.
    /// The case of 0 to 0 has no picture name, so it is checked but not pictured.
    /// </summary>
    [Theory]
    [InlineData(12, 3, "win")]
    [InlineData(5, 5, "draw")]
    [InlineData(0, 0, "")]
    [InlineData(10, 11, "lose")]
    public void TheOutcomeFollowsTheStarsAndBringsItsOwnEffects(int own, int enemy, string picture)
    {
        var view = Open(own, enemy);
        game.Pass(3);

        var outcome = view.GetResultType();
        Assert.Equal(
            own > enemy ? AllianceBattleResultView.ResultType.Win
                : own == enemy ? AllianceBattleResultView.ResultType.Draw
                : AllianceBattleResultView.ResultType.Lose,
            outcome
        );
        // Confetti belongs to a win and ash to a defeat. A draw must show neither, so both values
        // are compared together.
        Assert.Equal(
            (outcome == AllianceBattleResultView.ResultType.Win, outcome == AllianceBattleResultView.ResultType.Lose),
            (IsShown("Confetti"), IsShown("Ash"))
        );
        Assert.True(
            game.Sees(
                outcome.ToString() switch
                {
                    "Win" => "VICTORY",
                    "Draw" => "DRAW",
                    _ => "DEFEAT",
                }
            )
        );
        if (picture.Length > 0)
            game.Picture($"AllianceBattleResultView.{picture}");
    }

    [Fact]
    public void AClickDuringTheFirstHalfSkipsToTheOutcomeAndTheNextOneCloses()
    {
        Open(12, 3);
        game.Pass(0.3f);

        // The first tap, early in the first half, must not close the screen: it is still open
        // shortly after, and then shows the verdict. Only the second tap closes it.
        game.Tap("Continue");
        game.Pass(0.2f);
        Assert.True(game.IsOpen<AllianceBattleResultView>());
        game.Pass(1.5f);
        Assert.True(game.Sees("VICTORY"));
        game.Tap("Continue");

        game.WaitUntilClosed<AllianceBattleResultView>();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void TheMusicIsMutedWhileItIsOpenAndComesBackHoweverItGoes(bool mutedBefore, bool byClick)
    {
        // Set before the view opens, because this is the state that it has to give back.
        SoundService.Instance.SetMute(SoundService.Group.Bgm, mutedBefore);
        var view = Open(3, 1);
        Assert.True(SoundService.Instance.GetMute(SoundService.Group.Bgm));

        // A tap closes the view in its own way, while a change of screen takes it away from
        // outside. The music must come back by either path.
        if (byClick)
        {
            game.Pass(3);
            game.Tap("Continue");
        }
        else
            ViewService.Instance.ChangeView(new HomeView.Context());
        game.WaitUntilClosed<AllianceBattleResultView>();

        // Music that was muted beforehand has to stay muted, so the earlier state is compared and
        // not simply sound.
        Assert.Equal(mutedBefore, SoundService.Instance.GetMute(SoundService.Group.Bgm));
    }

    /// <summary>
    /// Only the stars differ between tests; names, emblems and reward stay fixed.
    /// </summary>
    private AllianceBattleResultView Open(int own, int enemy)
    {
        ViewService.Instance.AddView(
            new AllianceBattleResultView.Context
            {
                Ending = new()
                {
                    AllianceName = "BrassHats",
                    AllianceEmblemId = (EmblemId)12,
                    LeaderCharacterId = 1020,
                    AllianceObtainedStar = own,
                    EnemyAllianceName = "Rust Belt Irregulars",
                    EnemyEmblemId = (EmblemId)13,
                    EnemyLeaderCharacterId = 1010,
                    EnemyObtaindeStar = enemy,
                    TotalStar = 15,
                    MatchBattleReward = new()
                    {
                        Resourse = new ResourceStruct(24000, 24000, 36000),
                        Gift = new()
                        {
                            Flower = 4,
                            Wear = 3,
                            Cake = 2,
                            BathAdditive = 1,
                        },
                        Ring = 30,
                    },
                },
            }
        );
        var view = game.WaitFor<AllianceBattleResultView>();
        game.WaitUntilIdle();
        return view;
    }

    /// <summary>
    /// Inactive systems are searched too, so a hidden effect is judged by its state in the
    /// hierarchy. Names are matched by their beginning, and one active system is enough. The view
    /// must be open.
    /// </summary>
    private static bool IsShown(string effect) =>
        ViewService
            .Instance.GetView<AllianceBattleResultView>()!
            .GetComponentsInChildren<ParticleSystem>(includeInactive: true)
            .Any(system => system.SceneObject.Name.StartsWith(effect) && system.SceneObject.ActiveInHierarchy);
}
