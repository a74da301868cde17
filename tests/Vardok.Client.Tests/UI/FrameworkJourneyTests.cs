/*
 * Plays the client against the local server through a Journey, which taps objects by name and
 * waits for views to open or close. A test waits for the view and then for the game to be idle,
 * because changes run over several frames and a check made earlier would see them half done. The
 * outcome is read from the open views, the main camera and what can be tapped.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;

namespace Vardok.Client.Tests.UI;

/// <summary>How screens come and go over the base: the cover, dialogs on top, and full screens that hide the map.</summary>
public sealed class FrameworkJourneyTests
{
    /// <summary>
    /// Inactive objects are searched too, so the alpha can be read while the cover is switched off.
    /// </summary>
    private static float Cover =>
        ModalService.Instance.GetComponentInChildren<TransitionEffect>(includeInactive: true)!.Background.Color.A;

    [Fact]
    public void TheTitleGivesWayToTheBaseBehindACoverThatTakesNoClicks()
    {
        using var game = new Journey(Account.MidGame);
        var logins = new List<UserStruct>();
        // Subscribed before the launch so that no login request is missed.
        game.Server.Received += (_, request) => logins.AddRange(request is UserStruct user ? [user] : []);
        game.Launch();
        game.WaitFor<TitleView>();
        // The point is kept because later taps are made at a position, whatever lies there by
        // then.
        var middle = game.Reach("TouchArea");
        game.Tap("TouchArea");

        var darkest = 0f;
        game.WaitUntil(() =>
        {
            // The condition is run again and again while waiting, so it also samples the cover and
            // taps through its darker half.
            darkest = MathF.Max(darkest, Cover);
            if (Cover > 0.5f)
                game.TapAt(middle);
            return ViewService.Instance.GetView<HomeView>() is { IsLoaded: true } && Cover == 0;
        });
        game.WaitUntilIdle();

        Assert.Equal(1, darkest);
        // A single login shows that the taps under the cover reached nothing.
        Assert.Single(logins, login => login.RequestCode == UserStructRequestCode.Login);
        Assert.False(game.IsOpen<TitleView>());
    }

    [Fact]
    public void ADialogZoomsInOverTheBaseAndEscapeClosesItAlone()
    {
        using var game = Journey.LogIn();
        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Tap("Settings");
        var window = game.Find<OptionView>().GetComponentInChildren<PopupMiddle>()!.Transform.GetChild(1);
        var smallest = 1f;
        game.WaitUntil(() =>
        {
            // Keeps the smallest scale seen; had the window opened at full size, this would stay 1
            // and fail the range below.
            smallest = MathF.Min(smallest, window.LocalScale.X);
            return game.IsOpen<OptionView>() && window.LocalScale.X == 1;
        });
        game.WaitFor<OptionView>();
        Assert.InRange(smallest, 0.85f, 0.99f);
        Assert.False(game.CanTap("Shop"));

        game.Escape();
        game.WaitUntilClosed<OptionView>();
        game.WaitUntilIdle();
        Assert.True(game.IsOpen<HomeView>() && game.CanTap("Shop"));
    }

    [Fact]
    public void AFullScreenHidesTheMapAndTheMapReturnsWhenItCloses()
    {
        using var game = Journey.LogIn();
        game.Tap("Decks");
        game.WaitFor<DeckEditView>();
        game.WaitUntilIdle();
        Assert.False(CameraService.Instance.MainCamera.Enabled);

        game.Escape();
        game.WaitUntilClosed<DeckEditView>();
        game.WaitUntilIdle();
        Assert.True(CameraService.Instance.MainCamera.Enabled && game.CanTap("Shop"));
        game.Picture("HomeView.Returned");
    }

    /// <summary>
    /// The home asked for by code just after the garage was tapped, as a watcher does at a term's end: the garage's
    /// change stacks the garage first, and the home's then replaces it, so the base stands alone and is shown.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(8)]
    public void TheHomeAskedJustAfterTheGarageReplacesIt(int frames)
    {
        using var game = Journey.LogIn();
        game.Tap("Garage");
        // The two frame counts let the home's request arrive at different moments of the garage's
        // change.
        game.Step(frames);
        ViewService.Instance.ChangeView(new HomeView.Context());
        var home = game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        var stack = string.Join(" > ", Sight.Views.Select(view => view.SceneObject.Name));
        Assert.Equal(("HomeView > CommunicationMenuView > HomeLayoutView", true), (stack, home.IsShowHome));
        Assert.True(CameraService.Instance.MainCamera.Enabled && game.CanTap("Garage"));
        game.Picture($"HomeView.AfterGarage{frames}");
    }
}
