namespace Vardok.Client.View;

public sealed partial class BattleView
{
    /// <summary>What every battle is opened with; its fields are all empty unless it is a replay.</summary>
    public class BattleContext : ViewContext
    {
        public long ReplayBattleId;

        /// <summary>Without it a replay ends on the home screen instead of its result.</summary>
        public BattleLogStruct? BattleLog;

        public BattleStartInfoStruct? StartInfo;

        /// <summary>The recorded actions; a replay fetches them when there are none here.</summary>
        public BattleActionList? ActionList;

        public bool IsReplay => StartInfo != null;
    }

    /// <summary>A campaign stage.</summary>
    public sealed class SingleContext : BattleContext
    {
        public SingleBattleStageStruct SingleStage = null!;
    }

    /// <summary>Another player's base.</summary>
    public sealed class MultiContext : BattleContext
    {
        public MultiBattleEnemyStruct Enemy = null!;

        /// <summary>The battle that this one avenges; 0 for none.</summary>
        public long RevengeID;
    }

    /// <summary>A base in an alliance match battle.</summary>
    public sealed class MatchContext : BattleContext
    {
        public MatchBattleEnemyStruct Enemy = null!;

        /// <summary>A practice attack on an ally.</summary>
        public bool IsSimulation;
    }
}
