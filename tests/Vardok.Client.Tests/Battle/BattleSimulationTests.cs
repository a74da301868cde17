/*
 * Plays battles step by step on a Battlefield and checks targeting, blasts, skills, pausing, the
 * action log, replays and gun aiming. A battle test calls site.Start, which clears the previous
 * field, then deploys tanks directly, moves time on with Step, Pass, WaitUntil or Finish and reads
 * the outcome from the managers. Two turret tests need no battle and drive a RotateController by
 * hand. Deployment and listeners must come after Start, because Start builds a new BattleManager.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.BattleManager;
using static Vardok.Client.Tests.Battlefield;
using Kind = Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class BattleSimulationTests : IDisposable
{
    /// <summary>
    /// These ids are the keys by which Battlefield.Tank looks up a tank in the world's data, so
    /// they must exist there.
    /// </summary>
    private const int Light = 101;
    private const int Medium = 201;
    private const int Heavy = 301;
    private const int Destroyer = 401;
    private const int Artillery = 501;
    private const int ArmouredCar = 601;

    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so a Battlefield is not
    /// shared between tests, and Dispose closes it afterwards.
    /// </summary>
    private readonly Battlefield site = new();

    private Journey Game => site.Game;

    public void Dispose() => site.Dispose();

    /// <summary>
    /// The laboratory stands nearest to the starting row yet is nobody's choice. A driver that went
    /// by distance alone would fail here.
    /// </summary>
    [Fact]
    public void EachTypeHeadsForWhatItLikesBest()
    {
        int[] types = [Light, Medium, Heavy, Destroyer, Artillery, ArmouredCar];
        site.Start(
            new([
                site.Building(Kind.Laboratory, 20, 20),
                site.Building(Kind.OilTank, 50, 40),
                site.Building(Kind.Cannon, 40, 50),
                site.Building(Kind.Headquarters, 50, 50),
            ]),
            [.. types.Select(type => site.Tank(type))]
        );
        // ToList matters: Select is lazy, and without it the tanks would be deployed only when the
        // assertion reads them, after the second has passed.
        var drivers = types.Select((_, slot) => Deploy(slot, At(4 + 2 * slot, 4)).GetComponent<VardokAI>()!).ToList();
        Game.Pass(1);
        Assert.Equal(
            [
                typeof(StorageFacility),
                typeof(HeadquartersFacility),
                typeof(CannonFacility),
                typeof(CannonFacility),
                typeof(CannonFacility),
                typeof(StorageFacility),
            ],
            drivers.Select(ai => ai.MainTarget!.GetType())
        );
    }

    /// <summary>
    /// The walls form a closed ring around the headquarters and the tank starts outside it. The
    /// medium tank has to break exactly one wall, while artillery must win with the ring whole.
    /// </summary>
    [Fact]
    public void AWalledInTargetIsReachedThroughOneBreachButArtilleryFiresOverIt()
    {
        foreach (var (type, breaches) in new[] { (Medium, 1), (Artillery, 0) })
        {
            site.Start(
                new([site.Building(Kind.Headquarters, 30, 30), .. site.Walls(28, 37)]),
                [site.Tank(type, tank => tank.Pow = 300)]
            );
            Deploy(0, At(32, 10));
            site.Finish();
            // Three stars with no wall broken also shows that standing walls do not count against
            // full destruction.
            Assert.Equal(3, Director.Star);
            Assert.Equal(breaches, Director.BattleObjectList.OfType<WallFacility>().Count(wall => wall.Hp == 0));
        }
    }

    /// <summary>
    /// With one unit the loss of the tank ends the battle within five seconds. With two, the unit
    /// still in reserve keeps it open until the clock runs out at 180.
    /// </summary>
    [Fact]
    public void TheBattleEndsWithTheLastAttackerOrWithTheClock()
    {
        foreach (var units in new[] { 1, 2 })
        {
            site.Start(
                new([site.Building(Kind.Headquarters, 40, 40), site.Building(Kind.GuardTower, 20, 20)]),
                [site.Tank(Light, tank => (tank.Arm, tank.Unit) = (20, units))]
            );
            // The listener is added inside the loop because each Start brings a new Director with
            // no listeners.
            List<int> wipedOut = [];
            Director.OnUnitLostAll.AddListener(wipedOut.Add);
            Deploy(0, At(17, 17));
            site.Finish();

            var hasReserves = units > 1;
            Assert.Equal(hasReserves ? [] : [0], wipedOut);
            // The extra tenth of a second allows for the step in which the clock runs out.
            Assert.InRange(Director.BattleElapsedTime, hasReserves ? 180 : 0, hasReserves ? 180.1f : 5);
            Assert.Equal((0, false), (Director.Star, Director.IsWithdraw));
        }
    }

    /// <summary>
    /// Rates are in thousandths: 1000 in the core gives the full 100 and 500 further out gives 50.
    /// The cannon stands far off and merely supplies the attack figures.
    /// </summary>
    [Fact]
    public void ABlastWeakensOutwardsAndRespectsArmourAndInvincibility()
    {
        site.Start(
            new([
                site.Building(
                    Kind.Cannon,
                    55,
                    55,
                    gun =>
                        (gun.Attack, gun.BrastCoreRange, gun.BrastRange, gun.BrastCoreDamageRate, gun.BrastDamageRate) =
                            (100, 150, 400, 1000, 500)
                ),
            ]),
            [site.Tank(Light), site.Tank(ArmouredCar)]
        );
        // The first three stand 0, 3 and 6 cells from the blast: core, outer ring and beyond. The
        // last two stand one cell away, inside the core, so only armour or invincibility can lower
        // their damage.
        Vardok[] tanks =
        [
            Deploy(0, At(10, 10)),
            Deploy(0, At(13, 10)),
            Deploy(0, At(16, 10)),
            Deploy(1, At(10, 11)),
            Deploy(0, At(9, 10)),
        ];
        tanks[^1].AttributeMask = BattleManager.Attribute.NoDamage;

        // The blast is set off directly, without a shot, so its centre is exact. A step follows
        // before the hit points are read.
        new DirectDamage(Facility<CannonFacility>()) { TargetPosition = At(10, 10) }.Damage();
        Game.Step();

        Assert.Equal(
            [100, 50, 0, MathF.Round(100 * Director.BattleParameter.ArmoerdDamageCoefficient), 0],
            tanks.Select(tank => MathF.Round(tank.MaxHp - tank.Hp))
        );
    }

    /// <summary>
    /// Ownership goes by slot, not by user id. Slot 0 carries a foreign id and still gets the
    /// bonus, while the supporter's slot and the defender do not.
    /// </summary>
    [Fact]
    public void ThePassiveSkillGoesToTheAttackersOwnTanksWhoeverIsWatching()
    {
        var strangers = site.Tank(Light, tank => tank.UserId = 777);
        site.Start(new([site.Building(Kind.Headquarters, 40, 40)]), [strangers, site.Tank(Light)]);
        (Director.BattleData.PassiveSkill, Director.BattleData.SupporterIndex) = (
            new SkillStruct(1, 1) { Arm = 5000 },
            1
        );
        // The skill is already in BattleData here, because the hit points are read right after
        // creation with no step between.
        Vardok[] tanks =
        [
            Deploy(0, At(5, 5)),
            Deploy(1, At(8, 5)),
            VardokManager.Instance.CreateVardok(At(60, 60), site.Tank(Light), null, BattleGroup.Defenser),
        ];
        // An Arm of 5000 adds half, so it counts in ten-thousandths: 1 + 5000/10000 = 1.5.
        Assert.Equal([1.5f, 1, 1], tanks.Select(tank => tank.Hp / strangers.Arm));
    }

    /// <summary>
    /// The cannon reaches the tank from afar but has an attack of 1, so the tank is provoked
    /// without being destroyed early.
    /// </summary>
    [Fact]
    public void ATankTurnsOnItsAttackerButFollowsAFlareEvenUnderFire()
    {
        site.Start(
            new([
                site.Building(Kind.OilTank, 55, 10),
                site.Building(Kind.Cannon, 20, 24, gun => (gun.Attack, gun.MaxAttackRange) = (1, 5000)),
            ]),
            [site.Tank(Light, tank => tank.Rng = 100)]
        );
        var tank = Deploy(0, At(10, 10));
        var ai = tank.GetComponent<VardokAI>()!;
        // The order of the two waits is the test: first the tank's own preference for storage,
        // then the change of target once it is under fire.
        Game.WaitUntil(() => ai.MainTarget is StorageFacility);
        Game.WaitUntil(() => ai.MainTarget is CannonFacility);

        var flare = new SceneObject("Flare", Director.Transform).Transform;
        flare.Position = At(5, 40);
        VardokManager.Instance.TopPriorityObject.Add(flare);
        // The cannon is still standing and firing, so arriving shows that the flare outranks the
        // attacker.
        Game.WaitUntil(() => Vector3.Distance(tank.Transform.Position, flare.Position) < 0.3f);
    }

    [Fact]
    public void APauseHoldsTheClockAndWithdrawingBeforeTheStartStaysFinal()
    {
        site.Start(new([site.Building(Kind.Headquarters, 40, 40)]), [site.Tank(Light)]);
        var tank = Deploy(0, At(5, 5));
        Game.Pass(2);
        // The frame, clock and position are captured together, so a pause that stopped just some
        // of them would show.
        var before = (Frame, Director.BattleTime, tank.Transform.Position);
        Director.Pause(true, stopControl: true, animatorEnable: false);
        Game.Pass(1);
        Assert.Equal(before, (Frame, Director.BattleTime, tank.Transform.Position));
        Director.Pause(false, stopControl: true, animatorEnable: false);
        Game.Step();
        // The first step after the pause advances exactly one frame. Time spent paused must not be
        // made up, and BattleTime counts down.
        Assert.Equal((before.Frame + 1, before.BattleTime - Stage.FrameSeconds), (Frame, Director.BattleTime));

        (Director.State, Director.BattleId) = (BattleState.Setup, 0);
        // The running battle has been put back to Setup with id 0, so this start happens without
        // an id.
        Director.BattleStart();
        Director.RequestEnd(withdraw: true);
        Game.Step(2);
        // The id arrives after the request to withdraw. The battle must then go to After and not
        // forget the request.
        Director.BattleId = 1;
        Game.Step(2);
        Assert.Equal((BattleState.After, true), (Director.State, Director.IsWithdraw));
    }

    /// <summary>
    /// Steps 10 to 14 record 4, 6, 3, 12 and 1 entries. Batches keep whole steps together: 4 and 6
    /// would make ten and are split, 6 and 3 make 9, and 12 from a single step go up undivided.
    /// </summary>
    [Fact]
    public void TheLogGoesUpEveryFiveSecondsInWholeSteps()
    {
        site.Start(new([site.Building(Kind.Headquarters, 40, 40)]), [site.Tank(Light)]);
        int[] recordsOfStep = [4, 6, 3, 12, 1];
        // This must be set after Start, which clears OnStep along with the old field.
        site.OnStep = () =>
        {
            // ElementAtOrDefault returns 0 for a negative or too large index, so steps before 10
            // and after 14 record nothing.
            for (var i = 0; i < recordsOfStep.ElementAtOrDefault(Frame - 10); i++)
                ReplayManager.Instance.PushBattleAction(position: new(default, 0));
        };

        // Four seconds pass at sixty frames a second, so nothing may have been sent. The next 90
        // frames bring the time to 5.5 seconds and past the upload.
        Game.Step(60 * 4, secondsEach: 1f / 60);
        Assert.Empty(site.Uploads);
        Game.Step(90, secondsEach: 1f / 60);
        Assert.Equal([4, 9, 12, 1], site.Uploads.Select(batch => batch.Count));
        // Indices run from 0 to 25 across the batches, so no record is lost, doubled or out of
        // order.
        Assert.Equal(Enumerable.Range(0, 26), site.Uploads.SelectMany(batch => batch).Select(record => record.Index));
    }

    /// <summary>
    /// Entries 2 to 4 name a slot, a skill and a unit that do not exist, and the hit in frame 5
    /// names an unknown attacker. None of them may stop the hits that follow.
    /// </summary>
    [Fact]
    public void AReplaySkipsWhatItCannotFindAndPlaysTheRest()
    {
        // The building is made before the log, because its id is handed out on creation and the
        // entries refer to it.
        var headquarters = site.Building(Kind.Headquarters, 40, 40);
        List<BattleActionStruct> log =
        [
            new() { Frame = 2, Action = new(BattleReplayActionType.Vardok, default, long.MaxValue, true) },
            new()
            {
                Frame = 3,
                Action = new(BattleReplayActionType.Skill, default, -5, true),
                Position = new(default, 99),
            },
            new() { Frame = 4, Damage = new(BattleDamageTargetType.Vardok, -1, 0, BattleAttackTargetType.Vardok, 0) },
            new()
            {
                Frame = 5,
                Damage = new(
                    BattleDamageTargetType.Building,
                    headquarters.UserBuildingId,
                    50,
                    BattleAttackTargetType.Vardok,
                    99
                ),
            },
            new()
            {
                Frame = 6,
                Damage = new(
                    BattleDamageTargetType.Building,
                    headquarters.UserBuildingId,
                    7,
                    BattleAttackTargetType.Skill,
                    0
                ),
            },
            new() { Frame = 30, IsEnd = true },
        ];
        site.Start(new([headquarters]), [site.Tank(Light)], replayOf: log);
        site.Finish();
        // The log gives hit points left, so the last hit leaves 7, and the end in frame 30 comes
        // after one second.
        Assert.Equal(7, Facility<HeadquartersFacility>().Hp);
        Assert.Equal(1, Director.BattleElapsedTime, 0.01f);
    }

    /// <summary>
    /// The first shot is still flying when the second tank starts firing in each step. If a
    /// projectile in flight were handed out again, the hit would be credited to the wrong tank.
    /// </summary>
    [Fact]
    public void AShotIsCreditedToItsShooterEvenWhenItsProjectileIsWantedAgainAtOnce()
    {
        site.Start(new([site.Building(Kind.Headquarters, 40, 40)]), [site.Tank(Light)]);
        var (first, second) = (Deploy(0, At(5, 5)), Deploy(0, At(9, 5)));
        var target = Facility<HeadquartersFacility>();
        IAttackObject? credited = null;
        // The ??= keeps the first hit, so later shots by the second tank cannot change the result.
        Director.OnDamage.AddListener((damage, _) => credited ??= damage.AttackObject);

        Bullet.Fire(first, target, null, Vector3.Zero, BulletEffect.Tank_01);
        Game.Step(3);
        site.OnStep = () => Bullet.Fire(second, target, second.Transform, Vector3.Zero, BulletEffect.Tank_01);
        // The second tank moves further from the target. With its later start too, its shots
        // cannot land before the first tank's.
        second.SetPosition(At(0, 0));
        Game.WaitUntil(() => credited is not null);
        Assert.Same(first, credited);

        site.OnStep = null;
        // No step runs between these shots, so no projectile can land and become free. Within 300
        // attempts Fire must refuse at least one.
        Assert.Contains(
            false,
            Enumerable.Range(0, 300).Select(_ => Bullet.Fire(first, target, null, Vector3.Zero, BulletEffect.Tank_01))
        );
    }

    /// <summary>
    /// Speed is 30 divided by the steps, and each update lasts one second, so a case turns 30
    /// degrees at most. A bearing of -100 in two steps of 15 ends at 330, one of 10 is not
    /// overshot, and an arc of 20 stops the turn at 340 and is reported.
    /// </summary>
    [Theory]
    [InlineData(90, 180, 30, 1, false)]
    [InlineData(-100, 180, 330, 2, false)]
    [InlineData(10, 180, 10, 1, false)]
    [InlineData(-90, 20, 340, 1, true)]
    public void ATurretTurnsTheShortWayAtItsSpeedWithinItsArc(
        float bearing,
        float limit,
        float expectedYaw,
        int steps,
        bool limited
    )
    {
        var aim = new SceneObject("Gun").AddComponent<RotateController>();
        (aim.RotateTarget, aim.AngleLimit, aim.AngleSpeed) = (
            new SceneObject("turret", aim.Transform).Transform,
            limit,
            30f / steps
        );
        aim.Target = Quaternion.Euler(0, bearing, 0) * Vector3.Forward;
        var told = false;
        aim.EventLimitAngle.AddListener((_, _) => told = true);

        for (var i = 0; i < steps; i++)
            aim.UpdateTarget(1);

        Assert.Equal(expectedYaw, aim.RotateTarget.EulerAngles.Y, 0.01f);
        Assert.Equal(limited, told);
    }

    /// <summary>
    /// At 1000 degrees a second the first update reaches the limit of 20. The other three do not
    /// move the gun but must still report, hence four reports.
    /// </summary>
    [Fact]
    public void ATurretAtRestKeepsReportingItsLimitAndTurnsAgainWhenItsAimChanges()
    {
        var aim = new SceneObject("Gun").AddComponent<RotateController>();
        (aim.RotateTarget, aim.AngleLimit, aim.AngleSpeed) = (
            new SceneObject("turret", aim.Transform).Transform,
            20,
            1000
        );
        aim.Target = Quaternion.Euler(0, -90, 0) * Vector3.Forward;
        var told = 0;
        aim.EventLimitAngle.AddListener((_, _) => told++);

        for (var i = 0; i < 4; i++)
            aim.UpdateTarget(1);
        Assert.Equal(340, aim.RotateTarget.EulerAngles.Y, 0.01f);
        Assert.Equal(4, told);

        // A wider arc takes effect without a new target. The aim at -90 is still outside 60, so
        // the gun stops at 300 and reports a fifth time.
        aim.AngleLimit = 60;
        aim.UpdateTarget(1);
        Assert.Equal(300, aim.RotateTarget.EulerAngles.Y, 0.01f);
        Assert.Equal(5, told);

        // A bearing of 10 lies inside the arc, so the gun turns there and the count stays at five.
        aim.Target = Quaternion.Euler(0, 10, 0) * Vector3.Forward;
        aim.UpdateTarget(1);
        aim.UpdateTarget(1);
        Assert.Equal(10, aim.RotateTarget.EulerAngles.Y, 0.01f);
        Assert.Equal(5, told);
    }

    [Fact]
    public void AGunJudgesItsLineOfFireToANewTargetAsSoonAsItTakesIt()
    {
        site.Start(
            new([site.Building(Kind.Headquarters, 50, 50), site.Building(Kind.Cannon, 30, 30)]),
            [site.Tank(Light)]
        );
        var fire = Facility<CannonFacility>().GetComponent<NearAttackBehaviour>()!;
        var tank = Deploy(0, At(2, 2));
        // One step runs before AttackObject is read. The tank at (2, 2) is out of range, so Target
        // stays null.
        Game.Step();
        var shooter = fire.AttackObject!;
        Assert.Null(fire.Target);
        Assert.False(BattleHelper.IsDistTarget(shooter, tank.CachedTransform.Position));

        // Out of range, but nothing stands between: the line of fire is free, though the gun may not fire.
        fire.Target = tank;
        Assert.Equal((true, false), (fire.IsDirectHit, fire.IsAttack));

        // Once in range, the step that takes the tank already sees the line free.
        fire.Target = null;
        // The target has been cleared, so the gun has to find the tank itself in the coming step.
        tank.SetPosition(At(27, 30));
        Assert.True(BattleHelper.IsDistTarget(shooter, tank.CachedTransform.Position));
        Game.Step();
        Assert.Same(tank, fire.Target);
        Assert.True(fire.IsDirectHit);
    }
}
