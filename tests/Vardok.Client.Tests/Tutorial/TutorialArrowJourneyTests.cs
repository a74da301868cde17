/*
 * Checks that a lesson's arrow lifts a real button out of its screen, lets that button work while
 * another does not, and puts it back as it was. Place reopens a tutorial record, builds a
 * DrillScript from a template under the home screen and starts it; the script waits for one text,
 * points at the shop button and ends after the click. The test notes the button's parent, index
 * and placement before the first click, because the lift changes them.
 */
using System.Collections;
using Vardok.Client.View;
using Vardok.Platform;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A drill on the home screen: a guide text, then the arrow on the shop button, which alone works.</summary>
public sealed class TutorialArrowJourneyTests
{
    private const TutorialType Type = TutorialType.Communication;

    /// <summary>
    /// The names tie the steps to DrillScript, whose OnCallCoroutine_ methods end in them and have
    /// no direct caller. The numbers 3 and 4 have no step.
    /// </summary>
    private enum Drill
    {
        Read = 1,
        Point = 2,
        Done = 5,
    }

    [Fact]
    public void OnlyTheTextAndThenOnlyThePointedButtonTakeAClickAndTheButtonComesBackWhole()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var home = game.WaitFor<HomeView>();
        Place(game, home);
        var shop = home.ShopButton.RectTransform;
        var (parent, index, placement) = (shop.Parent, shop.SiblingIndex, Placement(shop));
        var screens = Sight.Views.Count();

        game.WaitFor(TextId.TutorialScout001);
        // While the text is up, a click on the shop only goes on to the next step: the button
        // changes its parent, and no screen is added.
        game.TapAt(Sight.ScreenPointOf(shop));
        game.WaitUntil(() => shop.Parent != parent);
        Assert.Equal(screens, Sight.Views.Count());
        Assert.False(Script.Guide.Visible);

        Assert.Equal(0.5f, Script.ClickArea.Color.A, 3);
        Assert.Equal(shop.Parent, Script.Arrow.ButtonRoot);
        // A placeholder named after the button holds its index in the old parent, which gives the
        // lifted button a spot to be compared with, to within a pixel.
        Assert.Equal(parent!.GetChild(index).SceneObject.Name, shop.SceneObject.Name + "(Place)");
        Assert.InRange(Vector2.Distance(Sight.ScreenPointOf(shop), Sight.ScreenPointOf(parent.GetChild(index))), 0, 1);
        game.Picture("Tutorial.ArrowOnShop");

        game.TapAt(Sight.ScreenPointOf(home.EditButton.RectTransform));
        game.Step(5);
        Assert.Equal(
            (screens, HomeUI.Mode.Normal),
            (Sight.Views.Count(), home.GetComponentInChildren<HomeUI>()!.UIMode)
        );
        Assert.Equal(shop.Parent, Script.Arrow.ButtonRoot);

        game.Tap(home.ShopButton);
        game.WaitFor<HomeShopView>();
        Assert.Equal((parent, index, placement), (shop.Parent, shop.SiblingIndex, Placement(shop)));
        Assert.DoesNotContain(parent.Children, child => child.SceneObject.Name.EndsWith("(Place)"));
        game.WaitUntil(() => !Scenes.FindComponents<DrillScript>().Any());

        // The second opening shows that the button also works with no drill running.
        game.Escape();
        game.WaitUntilClosed<HomeShopView>();
        game.Tap(home.ShopButton);
        game.WaitFor<HomeShopView>();
    }

    /// <summary>
    /// Looked up anew at each use; Single throws once the drill has removed itself.
    /// </summary>
    private static DrillScript Script => Scenes.FindComponents<DrillScript>().Single();

    private static (Vector2, Vector2, Vector2, Vector2) Placement(RectTransform rect) =>
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.AnchoredPosition);

    /// <summary>Puts the drill into the screen as a controller would, on a finished tutorial's record opened again.</summary>
    private static void Place(Journey game, HomeView home)
    {
        // Copies the full list of steps back into the open ones and returns to step 1, so that a
        // finished record can start again.
        var record = TutorialService.Instance.GetProgress(Type)!;
        (record.TutorialProgresses, record.UserTutorialProgress) = ([.. record.AllTutorialProgresses], (int)Drill.Read);
        var template = TutorialTemplate.Script<DrillScript, Drill>(
            Type,
            script => [script.Arrow = TutorialTemplate.Arrow("ShopArrow")]
        );
        var drill = SceneObjectHelper.Instantiate(template, home.Transform).GetComponent<DrillScript>()!;
        game.Run(drill.StartTutorial(record));
    }

    private sealed class DrillScript : FeatureTutorialObject<Drill>
    {
        public TutorialArrow Arrow { get; set; } = null!;

        private IEnumerator OnCallCoroutine_Read()
        {
            yield return WaitGuideMessage(TextId.TutorialScout001);
            NextProgress();
        }

        private IEnumerator OnCallCoroutine_Point()
        {
            yield return WaitClickButton(Arrow, ViewService.Instance.GetView<HomeView>()!.ShopButton);
            // Goes from 2 straight to 5 and asks for the save along with it; the Done step then
            // only leaves.
            SetProgress((int)Drill.Done, send: true);
        }

        private IEnumerator OnCallCoroutine_Done() => Leave();
    }
}
