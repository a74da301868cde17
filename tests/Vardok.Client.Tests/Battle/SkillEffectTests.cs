/*
 * Fires skills at chosen targets on a SkillRange and checks what they change, how long it lasts
 * and how it combines with other effects. The table-wide test takes a Condition snapshot of the
 * target, lets Condition.Under predict the effect from the skill's record, and compares that with
 * new snapshots after delivery and after expiry. The other tests cover overlapping uses, a target
 * lost before its repair, flak and the flare. Timing matters throughout, since the checks fall at
 * set moments after the command.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;
using static Vardok.Client.Tests.SkillRange;

namespace Vardok.Client.Tests;

public sealed class SkillEffectTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no battlefield is shared between them.
    /// </summary>
    private readonly SkillRange range = new();

    private Journey Game => range.Game;

    public void Dispose() => range.Dispose();

    [Fact]
    public void EverySkillInTheTableDoesWhatItsRecordSaysAndWearsOff()
    {
        // One record stands for each skill: the first of its levels.
        var skills = range.Field.World.ActiveSkills.Select(levels => levels.First()).ToList();
        List<byte[]> pictures = [];
        foreach (var skill in skills)
        {
            range.Start([skill.SkillId]);

            // Chosen after Start, because Start replaces Friend and Guard and begins the battle in
            // which Tower and Wall are looked up.
            IDefenseObject target = skill.TargetType switch
            {
                SkillTargetType.Ally => range.Friend,
                SkillTargetType.EnemyVardok => range.Guard,
                SkillTargetType.Wall => Wall,
                _ => Tower,
            };
            // Forty percent leaves room for a repair to show: at 8000 of 20000, a HpRecoverRate of
            // 3000 adds 6000 and stays below the maximum.
            target.Hp = target.MaxHp * 0.4f;
            // Objects of the target's own type may be hit along with it, so they are left out, as
            // is the headquarters. The list is fixed before the skill is fired.
            var bystanders = Director
                .BattleObjectList.Where(other => other.GetType() != target.GetType())
                .Except([Headquarters])
                .ToList();
            var before = Condition.Of(target);

            Assert.True(Fire(0, target.Transform.Position), skill.Name);
            Game.Pass(0.8f);
            pictures.Add(Pictures.Draw());
            Game.Pass(DeliverySeconds - 0.8f);
            // The skill's id stands on both sides so that a failure names the skill.
            Assert.Equal((skill.SkillId, before.Under(skill)), (skill.SkillId, Condition.Of(target)));
            Game.Pass(0.3f);
            pictures.Add(Pictures.Draw());

            Game.Pass(skill.EffectSeconds + 1);
            var after = Condition.Of(target);
            // A skill that damages by the second hits at once and again after each whole second: 5
            // seconds make 6 hits.
            var hits = skill.DamagePerSecond != 0 ? (int)skill.EffectSeconds + 1 : 1;
            // Apart from lasting repair and damage, all values must be back where they began,
            // MaxHp included. Deployed is copied from the new snapshot, as it was checked at
            // delivery and is not expected to return.
            Assert.Equal(
                (
                    skill.SkillId,
                    before with
                    {
                        Hp = before.Hp + before.MaxHp * skill.HpRecoverRate / 10000 - hits * skill.Damage,
                        Deployed = after.Deployed,
                    }
                ),
                (skill.SkillId, after)
            );
            Assert.All(bystanders, other => Assert.Equal(other.MaxHp, other.Hp));
        }

        ContactSheet.Save("skills", pictures, columns: 4, new(640, 360));
    }

    [Fact]
    public void OverlappingSkillsAddUpAndEachEndsByItself()
    {
        range.Start([HotLoads, KnockoutGas]);
        var power = range.Friend.Power;
        for (var use = 0; use < 2; use++)
        {
            Fire(0, range.Friend.Transform.Position);
            Fire(1, Tower.Transform.Position);
            Game.Pass(5);
        }
        // Ten seconds in, both uses of HotLoads still count: 1 + 0.5 + 0.5 = 2 times the power.
        Assert.Equal(power * 2, range.Friend.Power, 0.01f);
        Assert.Single(Tower.ChangeParameterRates);
        Assert.True(Tower.Stop);

        // At fifteen seconds the first HotLoads has run out, while the second, ten seconds old,
        // still gives 1.5 times the power.
        Game.Pass(5);
        Assert.Equal(power * 1.5f, range.Friend.Power, 0.01f);
        Assert.False(Tower.Stop);
    }

    [Fact]
    public void RepairsDoNotReviveATankLostAfterItWasChosen()
    {
        range.Start([FieldRepairs]);
        Fire(0, range.Friend.Transform.Position);

        // The command, the position log and the delivery take this long; the repair comes one step later.
        Game.Step(33);
        // The moment is narrow: a tank lost before the choice, or after the repair, would let the
        // test pass without meeting the case.
        range.Friend.Hp = 0;
        Game.Pass(1);

        Assert.Equal(0, range.Friend.Hp);
    }

    [Theory]
    [InlineData(Firestorm, 0.5f)]
    [InlineData(Barrage, 1)]
    public void TheBestFlakInRangeWeakensOnlyABomber(int skillId, float share)
    {
        // The rates 7000 and 5000 leave a Firestorm 0.5 of its damage, so the lowest rate in range
        // counts and the two do not multiply to 0.35. The 1000 gun is too far off, or the share
        // would be 0.1. All three name the Barrage too in its own case, yet it keeps its full
        // damage.
        range.Start([skillId], Flak(38, 30, 7000), Flak(38, 34, 5000), Flak(58, 58, 1000));
        var damage = Director.BattleData.AttackCharacters[0]!.Skill.Damage;

        Fire(0, Tower.Transform.Position);
        Game.Pass(DeliverySeconds);

        Assert.Equal(damage * share, Tower.MaxHp - Tower.Hp, 0.01f);

        DefenseUserBuildingStruct Flak(int x, int y, int rate) =>
            range.Field.Building(
                BuildingTypeId.AntiaircraftGun,
                x,
                y,
                gun => gun.AntiSkillRates = [new(skillId, rate)]
            );
    }

    [Fact]
    public void TanksUnderFireFollowAFlare()
    {
        var farReaching = range.Field.Building(BuildingTypeId.GuardTower, 32, 32, tower => tower.MaxAttackRange = 4000);
        range.Field.Start(
            new([farReaching, range.Field.Building(BuildingTypeId.Headquarters, 42, 42)]),
            [range.Field.Tank(201, tank => tank.Arm = 20000)],
            crew: new(range.Field.Officer(SignalFlare))
        );
        var tank = Deploy(0, At(10, 33));
        Game.WaitUntil(() => tank.Hp < tank.MaxHp);

        // A refused point returns false and starts nothing; Fire charges the slot again for the
        // next try.
        Assert.False(Fire(0, new Vector3(40, 0, 0)));
        Assert.True(Fire(0, At(14, 40)));

        Game.WaitUntil(() => Vector3.Distance(tank.Transform.Position, At(14, 40)) < 0.6f, seconds: 9);
    }

    /// <summary>Everything about a target that a skill can change, in whole numbers.</summary>
    private sealed record Condition(
        int Hp,
        int MaxHp,
        int PowerPercent,
        int SpeedPercent,
        bool Stopped,
        bool Invincible,
        int Lures,
        int Deployed
    )
    {
        /// <summary>
        /// Rates are fractions that add up over all running effects, so two of 0.5 give 100
        /// percent. Lures counts the whole battle's priority targets, and Deployed the entries of
        /// slot 0, whatever the target is.
        /// </summary>
        public static Condition Of(IDefenseObject target) =>
            new(
                (int)MathF.Round(target.Hp),
                (int)MathF.Round(target.MaxHp),
                (int)MathF.Round(100 * target.ChangeParameterRates.Sum(rate => rate.Pow)),
                (int)MathF.Round(100 * target.ChangeParameterRates.Sum(rate => rate.Spd)),
                target is IAttackObject { Stop: true },
                target.AttributeMask.HasFlag(BattleManager.Attribute.NoDamage),
                VardokManager.Instance.TopPriorityObject.Count,
                Director.BattleData.EntryCount[0]
            );

        /// <summary>
        /// Predicts the state right after delivery, for a target with no effect on it yet: power,
        /// speed and the flags are replaced, not added to. An Arm of 2000 turns 8000 of 20000 into
        /// 9600 of 24000, or into 6400 of 16000 for a debuff. Repair is reckoned from the unraised
        /// maximum, and damage is taken once, for the first hit.
        /// </summary>
        public Condition Under(SkillStruct skill)
        {
            var sign = skill.ActionType == SkillActionType.Debuff ? -1 : 1;
            var armour = 1 + sign * skill.Arm / 10000.0;
            return new(
                (int)Math.Round(Hp * armour) + MaxHp * skill.HpRecoverRate / 10000 - skill.Damage,
                (int)Math.Round(MaxHp * armour),
                sign * skill.Pow / 100,
                sign * skill.Spd / 100,
                skill.Palsy != 0,
                skill.Invincible != 0,
                skill.Induction,
                Deployed - skill.UnitRecover
            );
        }
    }
}
