/*
 * Measures the player's present state against the goals of panel missions and turns each mission
 * into a status record for the client. MissionStatus also writes to AttainedMissionIds, so a
 * mission once seen as attained keeps that mark, while ClaimableMissionIds reads the same sets and
 * the chain missions' tallies and changes nothing. Both take their figures for panel missions from
 * Progress.
 */
namespace Vardok.LocalServer;

/// <summary>The panel missions: progress is read from the player's state, and an attained mission stays attained.</summary>
public sealed partial class Player
{
    [Unlisted]
    public HashSet<int> AttainedMissionIds { get; } = [];

    [Unlisted]
    public HashSet<int> ConfirmedMissionIds { get; } = [];

    [Unlisted]
    public HashSet<PanelMissionGroupId> ClearedPanelMissionGroupIds { get; } = [];

    public UserMissionStatusStruct MissionStatus(PanelMission mission)
    {
        var status = mission.Master.As<UserMissionStatusStruct>();
        status.UserId = UserId;
        status.RewardItem = World.Item(mission.RewardItemId, mission.Master.RewardItem.ItemQuantity);
        status.KeepCount = Progress(mission.Goal);
        // The measured state can fall again. With a need of 10, a status built at 10 records the
        // id, and a later one built at 4 still reports the mission as attained, with a KeepCount
        // of 4.
        if (status.KeepCount >= status.NeedCount)
            AttainedMissionIds.Add(status.MissionId);
        status.Attained = AttainedMissionIds.Contains(status.MissionId);
        status.Confirmed = ConfirmedMissionIds.Contains(status.MissionId);
        return status;
    }

    /// <summary>The missions attained and not yet claimed, read without marking any as attained.</summary>
    public HashSet<int> ClaimableMissionIds() =>
        [
            .. World
                .ChainMissions.Where(mission => CountFor(mission) >= mission.Master.NeedCount && !IsClaimed(mission))
                .Select(mission => mission.Master.MissionId),
            .. World
                .PanelMissions.Where(mission =>
                    !ConfirmedMissionIds.Contains(mission.Master.MissionId)
                    && (
                        AttainedMissionIds.Contains(mission.Master.MissionId)
                        || Progress(mission.Goal) >= mission.Master.NeedCount
                    )
                )
                .Select(mission => mission.Master.MissionId),
        ];

    /// <summary>
    /// Each figure is read afresh from the state as it stands, not counted up by events.
    /// AllianceJoined gives only 0 or 1, and a goal without an arm gives 0, so it can meet no need
    /// above zero.
    /// </summary>
    private int Progress(MissionGoal goal) =>
        goal switch
        {
            MissionGoal.HeadquartersLevel => Headquarters.Level,
            MissionGoal.AttackDeckTanks => AttackDecks[ActiveAttackDeckIndex].Count(slot => slot.TankId != 0),
            MissionGoal.TankKinds => Tanks.Count,
            MissionGoal.Officers => Officers.Count,
            MissionGoal.TanksReady => Tanks.Sum(tank => tank.Unit),
            MissionGoal.StagesWon => StageStars.Count(stage => stage.Value > 0),
            MissionGoal.Raids => RaidCount,
            MissionGoal.AllianceJoined => AllianceId != 0 ? 1 : 0,
            MissionGoal.PlayerLevel => Level,
            _ => 0,
        };
}
