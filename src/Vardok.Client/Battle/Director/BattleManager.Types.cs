namespace Vardok.Client;

public sealed partial class BattleManager
{
    public enum BattleState
    {
        Before = 0,
        Setup = 1,
        In = 2,
        End = 3,
        After = 4,
    }

    public enum BattleMode
    {
        /// <summary>Damage is computed and applied.</summary>
        RealtIme = 0,

        /// <summary>Damage is computed, but hit points come from the action log.</summary>
        Replay = 1,
    }

    public enum StarEvalutionId
    {
        HeadDestroy = 0,
        HalfDestroy = 1,
        AllDestroy = 2,
    }

    public enum BattleGroup
    {
        Defenser = 1,
        Attacker = 2,
    }

    [Flags]
    public enum Attribute
    {
        /// <summary>Units do not choose it as a target.</summary>
        IgnoreTarget = 1,

        /// <summary>It is left out of the destruction rate.</summary>
        IgnoreTotalHp = 2,

        /// <summary>Damage to it varies by chance.</summary>
        RandomDamageMag = 4,
        NoDamage = 8,
        Wall = 16,
    }

    /// <summary>One of the three stars and the test that earns it.</summary>
    public sealed class StarEvalution(StarEvalutionId id, Func<bool> check)
    {
        public readonly StarEvalutionId StarEvalutionId = id;
        public bool GetStar;
        public readonly Func<bool> CheckGetDelegate = check;
    }

    /// <summary>The attack deck, with one entry per slot in every list.</summary>
    public sealed class BattleInfo
    {
        /// <summary>The supporter's tank, when there is one, comes last.</summary>
        public List<UserVardokStruct?> AttackVardoks = [];
        public List<UserCharacterStruct?> AttackCharacters = [];
        public SkillStruct? PassiveSkill;

        /// <summary>The units deployed so far.</summary>
        public int[] EntryCount = [];

        /// <summary>In seconds; a skill is ready at its interval.</summary>
        public float[] SkillCharge = [];

        /// <summary>-1 without a supporter.</summary>
        public int SupporterIndex = -1;
    }

    /// <summary>Something that a blast reaches, and the share of the damage that it takes there.</summary>
    public readonly record struct HitDamageObject(IDefenseObject? DefenseObject, float DamageRate);
}
