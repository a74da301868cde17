namespace Vardok.Structs;

public partial class BattleActionStruct
{
    /// <summary>A command: a unit deployed, a skill released or support fire called.</summary>
    public class ReplayAction
    {
        public BattleReplayActionType ActionType;
        public FixedPoint3 Position;

        /// <summary>The unit's place among the attacker's units, or a defending tank's id.</summary>
        public long UnitIndex;
        public bool IsAttacker;
        public bool IsValid;

        public ReplayAction() { }

        public ReplayAction(BattleReplayActionType actionType, FixedPoint3 position, long unitIndex, bool isAttacker)
        {
            ActionType = actionType;
            Position = position;
            UnitIndex = unitIndex;
            IsAttacker = isAttacker;
            IsValid = true;
        }
    }

    /// <summary>A hit and the hit points it left.</summary>
    public class ReplayDamage
    {
        public BattleDamageTargetType TargetType;

        /// <summary>A tank unit's creation number in this battle, or a building's id.</summary>
        public long UniqueId;
        public int Hp;
        public BattleAttackTargetType AttackTargetType;
        public long AttackUniqueId;
        public bool IsValid;

        public ReplayDamage() { }

        public ReplayDamage(
            BattleDamageTargetType targetType,
            long uniqueId,
            int hp,
            BattleAttackTargetType attackTargetType,
            long attackUniqueId
        )
        {
            TargetType = targetType;
            UniqueId = uniqueId;
            Hp = hp;
            AttackTargetType = attackTargetType;
            AttackUniqueId = attackUniqueId;
            IsValid = true;
        }
    }

    /// <summary>A skill's target, which the client neither fills nor replays.</summary>
    public class ReplaySkill
    {
        public BattleSkillTargetType TargetType;
        public long UniqueId;
        public int UnitIndex;
        public bool IsValid;
    }

    /// <summary>A correction of one tank unit's position.</summary>
    public class ReplayPosition
    {
        public FixedPoint3 Position;
        public long UniqueId;
        public bool IsValid;

        public ReplayPosition() { }

        public ReplayPosition(FixedPoint3 position, long uniqueId)
        {
            Position = position;
            UniqueId = uniqueId;
            IsValid = true;
        }
    }
}
