using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.EV20170628;

/// <summary>The challenge's screen: one panel for each ladder of missions.</summary>
public sealed class EV20170628_BattleChallengeView : ChallengeViewBase
{
    protected override ChallengeSet Set => ChallengeSet.Midsummer;

    protected override ViewContext RewardListContext(UserEventMissionStatusStruct status) =>
        new EV20170628_BattleChallengeRewardView.Context { EventMissionStatusStruct = status };

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        BuildScreen<EV20170628_BattleChallengeView, EV20170628_BattleChallengeMission>(
            ChallengeSet.Midsummer,
            EV20170628_BattleChallengeMission.Build
        );

    /// <summary>The event opens its screen by the event's name, which is not the class's.</summary>
    [Builds("View/BattleChallenge20170628View/BattleChallenge20170628View.scene")]
    internal static SceneObject BuildSceneForEvent()
    {
        var scene = BuildScene();
        scene.Name = $"{EventId.BattleChallenge20170628}View";
        return scene;
    }

    public sealed class Context : ViewContext;
}
