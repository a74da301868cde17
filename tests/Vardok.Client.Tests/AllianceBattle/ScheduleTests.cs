using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.MatchBattles;

/// <summary>The schedule frames the term that the alliance is in; while only practice is open, nothing is framed.</summary>
public sealed class ScheduleTests
{
    [Theory]
    [InlineData(AllianceBattleStatus.NoBattle, "Entry")]
    [InlineData(AllianceBattleStatus.ParticipatedMatchBattle, "Entry")]
    [InlineData(AllianceBattleStatus.MatchBattleMatching, "Matching")]
    [InlineData(AllianceBattleStatus.StartMatchBattle, "Battle")]
    [InlineData(AllianceBattleStatus.SimulationOnly, "")]
    public void TheRunningTermIsFramedAndEveryTermHasItsDates(AllianceBattleStatus status, string framed)
    {
        const long Start = 1_900_000_000;
        var map = new MatchBattleMapStruct
        {
            AllianceBattleStatus = status,
            DeclareDate = Start,
            MatchingStartDate = Start + 36000,
            MatchBattleStartDate = Start + 39600,
            MatchBattleEndDate = Start + 75600,
        };
        using var game = Journey.Open(new AllianceBattleScheduleView.Context { Map = map });
        var view = game.WaitFor<AllianceBattleScheduleView>();
        game.Pass(0.5f);

        var terms = new[] { "Entry", "Matching", "Battle" };
        var frames = view.GetComponentsInChildren<Image>(includeInactive: true)
            .Where(image => image.SceneObject.Name == "Selection")
            .Select(frame => frame.SceneObject.ActiveInHierarchy);
        Assert.Equal(terms.Select(term => term == framed), frames);
        Assert.Equal(3, game.Texts.Count(text => text.Contains(" to ")));
        // The words hold whether a term is framed or not, also for an alliance that sits out a term that runs.
        Assert.True(
            game.Sees("An alliance battle runs through three terms. The term that your alliance is in is framed.")
        );
        if (framed == "")
            game.Picture("AllianceBattleScheduleView.practice");
    }
}
