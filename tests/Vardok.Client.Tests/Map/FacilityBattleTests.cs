/*
 * Checks how single facilities behave in a running battle: damage, destruction, firing,
 * interception and the garrison's sally. The constructor starts a battle on a fresh MapSite, and
 * the test framework makes a new instance for each case, so nothing carries over. Tests place
 * facilities with site.Build, put an attacker down with Park, or set a facility's hit points with
 * Hurt, and then let game time run before they look. Build returns the facilities in the order of
 * the records, which the indexes rely on.
 */
using Vardok.Structs;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class FacilityBattleTests : IDisposable
{
    private readonly MapSite site = new(Account.MidGame);
    private readonly BattleManager battle;

    public FacilityBattleTests() => battle = site.BeginBattle();

    /// <summary>
    /// Takes the first tank that has units left. First throws if the account has none.
    /// </summary>
    private static UserVardokStruct Tank =>
        UserService.Instance.Cache.Get<UserVardokList>().ListData.First(tank => tank.Unit > 0);

    public void Dispose() => site.Dispose();

    [Fact]
    public void AStorageGivesUpItsStockInStepWithItsHitPoints()
    {
        // Room for 2000 gold with 1000 in it: the store starts half full.
        var storage = (Facility)
            site.Build(site.Record(GoldTank, 30, 30, record => record.ResourceMaxStorage = new(0, 0, 2000)))[0];
        site.Map.SetValues(new ResourceStruct(0, 0, 1000));
        battle.LootResource = new ResourceStruct(0, 0, 1000);

        // At a share of 0.75 the rest is 750 gold, and 750 of 2000 fills 0.375 of the store, which
        // is share / 2. The last step, 0, destroys it.
        foreach (var share in new[] { 0.75f, 0.5f, 0.25f, 0 })
        {
            Hurt(storage, share);
            Assert.Equal((int)(1000 * share), battle.RestResource.Gold);
            Assert.Equal(share / 2, MapSite.Fill(storage), 0.001f);
        }

        site.Game.Pass(2);
        Assert.False(storage.Model.gameObject!.ActiveSelf);
        // The store's own model is switched off by now, but the merged meshes must still have
        // something to draw.
        Assert.NotEqual(0, site.Map.MeshCombineder.Groups.Sum(group => group.Mesh.TriangleCount));
    }

    [Fact]
    public void AFallenWallTakesItsJointsWithIt()
    {
        var walls = site.Build(Enumerable.Range(10, 3).Select(x => site.Record(Wall, x, 10)));

        Hurt((Facility)walls[1], 0);

        // The fallen wall draws nothing. Each neighbour keeps only its own post: a joint left
        // standing would make a count of 2.
        Assert.Equal([1, 0, 1], walls.Select(wall => wall.MeshRenderers.Length));
    }

    [Fact]
    public void ABunkerKeepsItsAimWhenHalfDestroyed()
    {
        var bunker = (Facility)site.Build(site.Record(Tochka, 30, 30))[0];
        var turret = bunker.GetComponent<RotateController>()!;
        // Turned away from zero on purpose, so that an aim lost when the model is exchanged would
        // show.
        turret.Rotation = Quaternion.Euler(0, 40, 0);
        var intact = bunker.Model.gameObject;
        site.Game.Pass(1);

        Hurt(bunker, 0.4f);

        // Makes sure the model really was exchanged; otherwise the checks of angle and layer would
        // prove nothing.
        Assert.NotSame(intact, bunker.Model.gameObject);
        Assert.Equal(40, turret.RotateTarget.EulerAngles.Y, 0.1f);
        Assert.Equal(LayerHelper.DefenseFacilityLayer, bunker.Collider!.SceneObject.Layer);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(6, 1)]
    [InlineData(-1, -6)]
    [InlineData(-6, 0)]
    public void AGuardTowerFiresToEverySide(int dx, int dy)
    {
        site.Build(site.Record(GuardTower, 30, 30));
        // The offsets count from (31, 31), so (0, 6) parks the tank at (31, 37). The four cases
        // put it on four different sides.
        var tank = Park(31 + dx, 31 + dy);

        site.Game.WaitUntil(() => tank.Hp < tank.MaxHp, seconds: 3);
    }

    [Fact]
    public void AHiddenMineGoesOffOnceAndHoldsItsVictim()
    {
        // The hold is given in milliseconds: 1000 means the tank still stands after half a second
        // and is free again after one and a half.
        var mine = (MineFacility)
            site.Build(site.Record(Mine, 30, 30, record => (record.Attack, record.Palsy) = (10, 1000)))[0];
        Assert.DoesNotContain(mine.MeshRenderers, renderer => renderer.Enabled);

        var tank = Park(30, 30);
        site.Game.Pass(0.5f);
        Assert.Equal((0, true), (mine.Hp, tank.Stop));
        site.Game.Pass(1);
        Assert.False(tank.Stop);
        // A loss of exactly 10, one attack's worth, shows that the mine went off a single time.
        Assert.Equal(tank.MaxHp - 10, tank.Hp, 0.01f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterOverlappingInterceptionsAGunIsItselfAgain(bool paralysed)
    {
        var gun = (AntiaircraftGunFacility)site.Build(site.Record(AntiaircraftGun, 30, 30))[0];
        var (turret, groundFire) = (gun.GetComponent<RotateController>()!, gun.GetComponent<NearAttackBehaviour>()!);
        // Taken before the first interception, since the values seen during it are not the ones to
        // return to.
        var before = (turret.PitchAngleMax, turret.AngleSpeed, turret.Target);

        gun.InterceptStart(null, site.Map.Transform, 0.45f);
        site.Game.Step(5);
        Assert.False(groundFire.Enabled);
        // Starts while the first interception is still running. If it saved the gun's state at
        // this moment, it would later restore the raised state instead of the normal one.
        gun.InterceptStart(null, site.Map.Transform, 0.45f);
        if (paralysed)
            gun.Stop = true;
        site.Game.Pass(2);

        Assert.Equal(before, (turret.PitchAngleMax, turret.AngleSpeed, turret.Target));
        // A paralysed gun gets its turret values back, but its ground fire must stay off while
        // Stop is set.
        Assert.Equal(!paralysed, groundFire.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRailwayGunDrivesIntoRangeAndFiresUnlessItIsDestroyedOnTheWay(bool destroyed)
    {
        // Twelve rails, four cells apart, run from x = 6 to x = 50. The gun stands first in the
        // list, so it is built[0].
        var built = site.Build([
            site.Record(RailwayGun, 6, 30),
            .. Enumerable.Range(0, 12).Select(i => site.Record(Rail, 6 + 4 * i, 30)),
        ]);
        var gun = (RailwayGunFacility)built[0];
        var tank = Park(45, 38);
        battle.State = BattleManager.BattleState.In;
        battle.Enabled = false;
        // Waits until the gun is two rails on its way, at 6 + 2 * 4 = 14, so that it is hit while
        // driving.
        site.Game.WaitUntil(() => gun.LayoutPosition.IdxX == 14);

        if (destroyed)
            Hurt(gun, 0);
        site.Game.Pass(9);

        // Left alone, the gun stops at 30, the seventh rail, because the tank is then in range,
        // and does not drive on to the end. Destroyed, it stays at 14.
        Assert.Equal(destroyed ? 14 : 30, gun.LayoutPosition.IdxX);
        Assert.Equal(!destroyed, tank.Hp < tank.MaxHp);
    }

    [Fact]
    public void DefendersSallyOneByOneThroughAnOpeningGate()
    {
        // Twenty-five pieces from x = 20 to 44, with the only gate at x = 32, between the garrison
        // and the attacker parked beyond.
        var line = Enumerable.Range(20, 25).Select(x => site.Record(x == 32 ? Gate : Wall, x, 36));
        var garrison = (DefenseBaseFacility)
            site.Build([site.Record(DefenseBase, 30, 26, record => record.DefenseVardokRate = 2000), .. line])[0];
        // The empty slot in the middle must be skipped without bringing out a unit or ending the
        // sally.
        garrison.DefenseVardok = [Tank, null, Tank];
        var leaves = site.At(32, 36).GetComponentsInChildren<Animator>().Last();
        var units = VardokManager.Instance.Vardoks;
        battle.State = BattleManager.BattleState.In;
        battle.Enabled = false;

        Park(32, 60);
        site.Game.Step(3);
        // The attacker and the first defender. The second defender follows later, which makes
        // three.
        Assert.Equal(2, units.Count);
        site.Game.WaitUntil(() => units.Count == 3);
        site.Game.WaitUntil(() => leaves.GetBool(GateFacility.OpenBackFlagName));
        site.Game.WaitUntil(() => !leaves.GetBool(GateFacility.OpenBackFlagName));

        // Skips the attacker, who was put down first, and checks the defenders alone.
        Assert.All(units.Skip(1), defender => Assert.Contains(defender.ChangeParameterRates, rate => rate.Arm == 0.2f));
    }

    /// <summary>Puts down an attacker that stays where it is.</summary>
    private Vardok Park(int x, int y)
    {
        site.Game.Run(VardokManager.Instance.SetCachedVardok(Tank));
        var tank = VardokManager.Instance.CreateVardok(
            MapManager.GetPosition(new CellPosition(x, y)),
            Tank,
            null,
            BattleManager.BattleGroup.Attacker
        );
        tank.GetComponent<VardokAI>()!.Enabled = false;
        return tank;
    }

    /// <summary>
    /// The share is what remains, not what is taken: 0.4 leaves 40 percent of the full hit points
    /// and 0 destroys. The two steps let the facility react before the caller looks.
    /// </summary>
    private void Hurt(Facility facility, float share)
    {
        battle.SetDamageHp(new DirectDamage(null), null, facility, facility.MaxHp * share, 1);
        site.Game.Step(2);
    }
}
