/*
 * Drives bands, balloons and confirm dialogs on a `WidgetStage`, where time moves only as a test
 * passes it or waits for a condition. The dialog tests go through `Open`, which gives the context
 * its texts and an `OnClose` that writes "close" to `heard`. Answer callbacks made by
 * `AfterRemoval` write to the same list, so its order shows which callback came first. xUnit
 * builds a new instance for each test case and disposes it afterwards, so neither the stage nor
 * the list carries over.
 */
using Vardok.Client.View;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UI;

public sealed class PopupTests : IDisposable
{
    private readonly WidgetStage stage = new();
    private readonly List<string> heard = [];

    public void Dispose() => stage.Dispose();

    [Fact]
    public void BandsShowALineForEachIdAndEachGoesAfterThreeSeconds()
    {
        var parent = stage.Show().Transform;
        var first = PopupBlackBand.CreatePopup(parent);
        first.ShowPopup([DialogText.Yes, DialogText.No, DialogText.Ok]);
        stage.Pass(1);
        PopupBlackBand.CreatePopup(parent).ShowPopup(TextId.Common020, 1500);
        stage.Pass(1.5f);
        // At 2.5 seconds the first band is 2.5 seconds old and the second 1.5, so both still
        // stand: three lines from the first, one from the second.
        Assert.Equal(["Yes", "No", "OK", "1,500"], stage.Texts);

        // Now at 3.1 seconds, only the first band has passed its three seconds. The second, shown
        // at 1, is 2.1 seconds old and goes in the next step, at 4.1.
        stage.Pass(0.6f);
        Assert.Equal(1, parent.ChildCount);
        stage.Pass(1);
        Assert.Equal(0, parent.ChildCount);
    }

    [Fact]
    public void ABalloonOverTheMapShowsItsResourcesTakesATapAndBursts()
    {
        var building = Scenes.Active.Add(new SceneObject()).Transform;
        var balloon = IconBalloon.CreateWorldIconBalloon(building);
        balloon.OnClick = balloon.PlayEnd;
        // "Cake" gives no icon, and Gold is expected before Oil although Oil is named first.
        balloon.SetResourceIconByName("Oil", "Gold", "Cake");
        balloon.ToggleBalloonColor(isFull: true);
        stage.Pass(0.5f);
        Assert.Equal(
            [ResourceIcon.IconTypes.Gold, ResourceIcon.IconTypes.Oil],
            balloon.GetComponentsInChildren<ResourceIcon>().Select(icon => icon.IconType)
        );
        Assert.Same(Plates.FullBalloon, balloon.GetComponentInChildren<ImageToggle>()!.GetComponent<Image>()!.Sprite);

        stage.Tap(balloon.GetComponentInChildren<CustomButton>()!);
        stage.WaitUntil(() => balloon == null, seconds: 1);
    }

    /// <summary>
    /// The cross and a tap outside close without an answer, while the back key counts as No.
    /// </summary>
    [Theory]
    [InlineData(DialogText.Yes, "close yes")]
    [InlineData(DialogText.No, "close no")]
    [InlineData("Close", "close")]
    [InlineData("outside", "close")]
    [InlineData("escape", "close no")]
    public void AQuestionReportsItsClosingAtOnceAndItsAnswerWhenItHasGone(string press, string callbacks)
    {
        var dialog = Open(
            new ConfirmView.YesNoContext
            {
                CloseEnable = true,
                OnYes = AfterRemoval("yes"),
                OnNo = AfterRemoval("no"),
            }
        );

        if (press == "escape")
            stage.Escape();
        else if (press == "outside")
            stage.TapAt(new Vector2(20, 20));
        else
            stage.Tap(press);
        // Checked before any time is passed: the answer must still be missing here, as it may come
        // only once the dialog is gone.
        Assert.Equal(["close"], heard);
        stage.WaitUntil(() => dialog == null && !ModalService.Instance.IsLocked);

        Assert.Equal(callbacks, string.Join(' ', heard));
    }

    [Fact]
    public void WithoutItsCrossAPriceCannotBeDismissedNorTheDialogBelowIt()
    {
        Open(new ConfirmView.YesContext { OnYes = AfterRemoval("below") });
        var dialog = Open(
            new ConfirmView.CostContext
            {
                Cost = "1200",
                Shortage = true,
                CostTextStyle = Theme.GainStyle,
                OnCost = AfterRemoval("paid"),
            }
        );
        stage.Escape();
        stage.TapAt(new Vector2(20, 20));
        // Both dialogs write "close" when they close, so an empty list shows that neither the
        // price nor the one below it reacted.
        Assert.Empty(heard);
        Assert.Equal(Theme.Go, stage.Find<CustomText>(text => text.Text == "1,200").Color);

        stage.Tap(dialog.CostButton);
        stage.Tap(DialogText.Ok);
        stage.WaitUntil(() => heard.Count == 4);

        Assert.Equal(["close", "paid", "close", "below"], heard);
    }

    [Fact]
    public void TheErrorPopupCoversEverythingAndItsButtonStillWorks()
    {
        Open(new ConfirmView.YesNoContext { BodyRed = "Their shield ends in an hour." });
        stage.Picture(nameof(ConfirmView));

        ErrorService.Instance.ShowMessage(StatusCode.ClientError, onNext: () => heard.Add("restart"));
        stage.Picture("FatalError");
        Assert.False(stage.CanTap(DialogText.Yes));
        stage.Tap("Embed.ErrorButton001");

        Assert.Equal(["restart"], heard);
    }

    [Fact]
    public void AnOpenDialogAllocatesNothingWhileIdle()
    {
        Open(new ConfirmView.YesNoContext());
        DrawList.Current.Wanted = true;
        stage.Pass(1);

        // The second passed above keeps the cost of opening out of the count. The counter covers
        // this thread alone, and the difference is taken before the assertion itself runs.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            Host.Tick(Stage.FrameSeconds);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    /// <summary>
    /// A removed dialog compares equal to null although the reference is still held, so an answer
    /// given too soon is recorded as such and fails the comparison of `heard`.
    /// </summary>
    private Action<ConfirmView> AfterRemoval(string answer) =>
        dialog => heard.Add(dialog == null ? answer : $"{answer} too early");

    private ConfirmView Open(ConfirmView.BaseContext context)
    {
        (context.Title, context.Body, context.OnClose) = (
            "Search for a rival",
            "Attacking ends your shield.\nGo on?",
            _ => heard.Add("close")
        );
        // Taken before the new view is added, so that with one dialog already open the search
        // returns the new one and not the one beneath.
        var below = Sight.Views.ToArray();
        ViewService.Instance.AddView(context);
        return stage.Find<ConfirmView>(view => view.IsLoaded && !below.Contains(view));
    }
}
