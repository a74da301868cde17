using Vardok.Client.View;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>The road of a new player to a base that takes input.</summary>
internal static class TutorialJourney
{
    /// <summary>The dark area behind the guide's balloon, which a click on moves the guide on.</summary>
    public const string ClickArea = "TutorialClickArea";

    /// <summary>The hint that a click goes on, where a step waits for one while the guide is silent.</summary>
    public static IEnumerable<RectTransform> ClickHint() =>
        Scenes
            .FindComponents<RectTransform>()
            .Where(rect => rect.SceneObject.Name == "TutorialPrompt" && rect.SceneObject.ActiveInHierarchy);

    /// <summary>The introduction of the scout missions that a new player's first base brings, read to its end.</summary>
    public static HomeView ReadBeginnerMission(Journey game)
    {
        var home = game.TakeLoginBonuses();
        for (var step = 1; step <= 5; step++)
        {
            game.WaitFor($"TutorialBeginnerMission{step:D3}");
            game.WaitUntilIdle();
            game.Tap(ClickArea);
            if (step == 2)
            {
                game.WaitUntilIdle();
                game.Tap(ClickArea);
            }
        }
        game.WaitUntil(() => !Scenes.FindComponents<HomeBeginnerMissionTutorial>().Any());
        game.WaitUntilIdle();
        return home;
    }
}
