/*
 * Walks through the laboratory's lesson and checks the hint that appears whenever a framed control
 * waits for a click. Each step from 2 to 4 takes two clicks, one on the guide's text and one on
 * the frame that follows, and the hint belongs to the second wait only. The fifth text must come
 * without it again.
 */
using Vardok.Client.View;
using Vardok.Client.View.Laboratory;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A step that only shows something and waits for a click says so, beside what it shows and clear of it.</summary>
public sealed class SilentStepJourneyTests
{
    [Fact]
    public void TheLaboratorysFramedControlsEachWaitWithAHintThatAClickGoesOn()
    {
        using var game = Journey.LogIn(Account.Stranger);
        ReadBeginnerMission(game);
        game.Tap("HomeLabel006");
        var lab = game.WaitFor<LaboratoryView>();
        game.WaitUntilIdle();
        RectTransform[] framed =
        [
            lab.CharacterSlots[0].RectTransform,
            lab.ResearchButton.RectTransform,
            lab.BoostButton.RectTransform,
        ];

        for (var step = 1; step <= 4; step++)
        {
            game.WaitFor($"TutorialResearch{step:D3}");
            Assert.False(ClickHint().Any(), "the guide's balloon has a hint of its own");
            game.Tap(ClickArea);
            game.WaitUntilIdle();
            // The first text frames nothing, so its one click already brings the second text.
            if (step == 1)
                continue;

            var hint = Assert.Single(ClickHint());
            Assert.True(game.Sees("TutorialLabel001"));
            // Frames start with step 2: step 2 looks at framed[0], the character slot, and step 4
            // at framed[2], the boost button.
            var shown = framed[step - 2];
            Assert.False(hint.WorldRect.Overlaps(shown.WorldRect), $"the hint lies over {shown.SceneObject.Name}");
            Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(hint.ScreenCenter));
            if (shown == lab.BoostButton.RectTransform)
                game.Picture("Tutorial.SilentStep.Boost");
            game.Tap(ClickArea);
            game.WaitUntilIdle();
        }
        game.WaitFor("TutorialResearch005");
        Assert.Empty(ClickHint());
    }
}
