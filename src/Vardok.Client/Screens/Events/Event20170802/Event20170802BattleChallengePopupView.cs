namespace Vardok.Client.View.Events.Event20170802;

/// <summary>Lists the battle-challenge missions that have just been attained.</summary>
public sealed partial class Event20170802BattleChallengePopupView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public UserEventMissionStatusStruct BattleChallengeMission { get; set; } = new();
    }
}
