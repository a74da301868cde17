/*
 * Checks the show that reveals a blueprint by handing BluePrintView its context directly, so no
 * research has to run first. The tests let measured amounts of time pass and ask through Playing
 * which named animator is active, so their waits depend on the length of the animations.
 */
using Vardok.Client.View;
using Vardok.Client.View.BluePrint;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Jobs;

public sealed class BluePrintViewTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each one gets its own journey and Dispose
    /// ends it.
    /// </summary>
    private readonly Journey game = Journey.Backstage();

    public void Dispose() => game.Dispose();

    private static UserVardokStruct Owned => UserService.Instance.Cache.Get<UserVardokList>().ListData[0];

    private bool Playing(string part) =>
        Scenes
            .FindComponents<Animator>()
            .Any(animator => animator.SceneObject.Name == part && animator.SceneObject.ActiveInHierarchy);

    [Theory]
    [InlineData(BlueprintGachaEffectType.Normal, true)]
    [InlineData(BlueprintGachaEffectType.MoreThanRare4Ticket, false)]
    public void ATapHurriesOnlyAPaperThatMayBeHurried(BlueprintGachaEffectType effect, bool hurries)
    {
        ViewService.Instance.AddView(
            new BluePrintView.Context
            {
                Complete = new() { ResultUserVardokId = Owned.UserVardokId, EffectType = effect },
            }
        );
        var show = game.WaitFor<BluePrintView>();
        game.Pass(0.7f);
        var paper = game.Find<Animator>(animator => animator.SceneObject.Name == "BluePrintPaper");
        Assert.Equal(hurries, show.CanSkip);

        game.Tap("Continue");
        game.Step(2);
        // A normalized time of 1 means that the animation has reached its end; two steps after the
        // tap, only a hurried paper can be there.
        Assert.Equal(hurries, paper.GetCurrentState().NormalizedTime >= 1);
        Assert.True(game.IsOpen<BluePrintView>());
        game.Pass(1.2f);
        Assert.Equal(hurries, Playing("Stars"));
    }

    [Fact]
    public void AnAreaRewardStartsAtTheStarsAndItsCloserRunsBeforeTheScreenGoes()
    {
        // Stays null if the closer never runs and turns false if it runs after the view has gone;
        // the final assertion fails on both.
        bool? openWhenClosed = null;
        ViewService.Instance.AddView(
            new BluePrintView.Context
            {
                AreaReward = new()
                {
                    AreaName = "AreaName002",
                    VardokId = Owned.VardokId,
                    SaleMilitaryCurrency = 150,
                },
                OnCloseAction = () => openWhenClosed = game.IsOpen<BluePrintView>(),
            }
        );
        game.WaitFor<BluePrintView>();
        game.Pass(0.8f);
        Assert.False(Playing("BluePrintPaper") || Playing("Stars"));
        game.Pass(0.4f);
        Assert.True(Playing("Stars"));

        game.WaitFor("BluePrintLabel002");
        game.WaitFor("sold for 150 military notes");
        game.TapThroughBlueprint();
        Assert.True(openWhenClosed);
    }
}
