/*
 * Plays whole raids from the login to the fight or its result, on the real screens and against the
 * local server. Raid replaces a rival's base with the few buildings a test needs, so that the
 * course of the battle can be foreseen; the last test attacks a rival's base as it stands.
 * DeployByTap sends in one tank the way a player would, and Shows tells which effect a building is
 * displaying. The tests then wait for events in the battle and check its state.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;
using Kind = Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests;

public sealed class BattleJourneyTests
{
    private const long Rival = 1006;

    [Fact]
    public void ATankBreaksInBurnsTheBaseDownAndCarriesOffItsLoot()
    {
        using var game = Raid(rival =>
        {
            rival.AddBuilding(Kind.Headquarters, 3, 30, 30);
            rival.AddBuilding(Kind.OilTank, 3, 36, 31);
            foreach (var (x, y) in Square(28, 41))
                rival.AddBuilding(Kind.Wall, 1, x, y);
        });
        var headquarters = Facility<HeadquartersFacility>();

        DeployByTap(game, VardokType.Medium, At(32, 22));
        game.WaitUntil(() => Director.BattleObjectList.Exists(o => o is WallFacility { Hp: 0 }));
        // Each wait begins where the last one ended, so smoke, fire, explosion and the vanished
        // model must come in this order.
        game.WaitUntil(() => Shows(headquarters, EffectHelper.Effect.Smoke), 90);
        game.WaitUntil(() => Shows(headquarters, EffectHelper.Effect.Burning));
        game.Picture("BattleView.burning", 1);
        game.WaitUntil(() => Shows(headquarters, EffectHelper.Effect.Explosion));
        game.Picture("BattleView.collapse", 0.25f);
        game.WaitUntil(() => !headquarters.Model.gameObject!.ActiveSelf);
        game.WaitUntil(() => Director.RestResource.Oil < Director.LootResource.Oil);

        game.WaitFor<BattleResultView>(Fighting.LongestBattle);
        Assert.Equal((3, 1), (Director.Star, Director.DestroyRate));
        // The clock stops a battle at 180 seconds, so an end by 170 shows that the destruction
        // ended it.
        Assert.InRange(Director.BattleElapsedTime, 10, 170);
    }

    [Fact]
    public void AnAttackerWhoNeverDeploysIsStoppedByTheClock()
    {
        using var game = Raid(rival => rival.AddBuilding(Kind.Headquarters, 3, 30, 30));

        game.WaitFor("2:59");
        game.WaitFor("0:01", 185);
        game.WaitFor<BattleResultView>(10);
        Assert.Equal(180, Director.BattleElapsedTime, 0.1f);
        Assert.Equal((0, 0, 0), (Director.Star, Director.DestroyRate, Tanks.Count));
    }

    [Fact]
    public void AMineStunsTheTankThatCrossesItAndAnArmouredCarFindsOneFirst()
    {
        using var game = Raid(rival =>
        {
            rival.AddBuilding(Kind.Headquarters, 9, 30, 34);
            rival.AddBuilding(Kind.Mine, 1, 32, 25);
            rival.AddBuilding(Kind.Mine, 1, 22, 37);
        });
        // Relies on the list keeping the order of building: mines[0] lies in the medium tank's
        // path, mines[1] in the car's.
        var mines = Director.BattleObjectList.OfType<MineFacility>().ToArray();

        var tank = DeployByTap(game, VardokType.Medium, At(32, 20));
        game.WaitUntil(() => tank.Stop);
        Assert.True(tank.Hp < tank.MaxHp && mines[0] is { IsAttacked: true, Hp: 0 });
        game.Picture("BattleView.mine", 0.2f);
        game.WaitUntil(() => !tank.Stop);

        var car = DeployByTap(game, VardokType.Armoerd, At(12, 37));
        game.WaitUntil(() => mines[1].IsFound);
        game.WaitUntil(() => mines[1].Hp == 0);
        // Hit points gone without IsAttacked mean that the mine was destroyed and not set off,
        // which is why the car is unhurt.
        Assert.False(mines[1].IsAttacked);
        Assert.Equal(car.MaxHp, car.Hp);
    }

    [Fact]
    public void ADefendedBaseFightsBackWithEverythingItHas()
    {
        using var game = Journey.LogIn(Account.Veteran);
        game.OpenRaid(StrongestRival);
        game.SetOut();
        // Positions before the fight, compared at the end to show that at least one gun has moved.
        var railwayGuns = Director
            .BattleObjectList.OfType<RailwayGunFacility>()
            .ToDictionary(gun => gun, gun => gun.Transform.Position);
        var gates = Director
            .BattleObjectList.OfType<GateFacility>()
            .SelectMany(gate => gate.GetComponentsInChildren<Animator>())
            .ToList();
        HashSet<Type> shooters = [];
        Director.OnDamage.AddListener(
            (damage, target) =>
            {
                // Leaves out hits on the defenders, so typeof(Vardok) in the set awaited below
                // stands for tanks that hit the attackers.
                if (target.BattleGroup == BattleManager.BattleGroup.Attacker)
                    shooters.Add(damage.AttackObject!.GetType());
            }
        );

        var hud = game.Find<BattleUI>();
        hud.SetLookAt(At(8, 8));
        game.Pass(1.2f);
        game.DeployEverything();
        game.WaitUntil(() =>
            gates.Exists(gate =>
                gate.GetBool(GateFacility.OpenFrontFlagName) || gate.GetBool(GateFacility.OpenBackFlagName)
            )
        );

        game.Pass(8);
        var attackers = Director.GetValidObjectList(BattleManager.BattleGroup.Attacker);
        // The attackers' average position, drawn a tenth towards the origin: (20, 0, 10) gives
        // (18, 0, 9). At least one attacker must be left, or the division is by zero.
        hud.SetLookAt(
            attackers.Aggregate(Vector3.Zero, (sum, tank) => sum + tank.Transform.Position) / attackers.Count * 0.9f
        );
        hud.SetZoomDistance(0.2f);
        game.Pass(1.2f);
        game.WaitUntil(() =>
            Director
                .BattleObjectList.OfType<Facility>()
                .Any(o => o is DefenseFacility and not MineFacility && Shows(o, EffectHelper.Effect.Explosion))
        );
        game.Picture("BattleView.fight", 0.2f);

        // GetType gives the exact class, so a subclass of a listed type would not count; further
        // types do no harm.
        game.WaitUntil(
            () =>
                shooters.IsSupersetOf([
                    typeof(Vardok),
                    typeof(CannonFacility),
                    typeof(GuardTowerFacility),
                    typeof(RailwayGunFacility),
                ]),
            90
        );
        Assert.Contains(railwayGuns, gun => gun.Key.Transform.Position != gun.Value);
    }

    /// <summary>Opens the attack on a rival whose base holds nothing but what is built here.</summary>
    private static Journey Raid(Action<Player> build)
    {
        var game = Journey.LogIn(
            Account.MidGame,
            player => player.AttackDecks[0][1].TankId = player.Tanks.Find(tank => tank.VardokId == 601)!.Id
        );
        // The base is emptied and rebuilt before the raid is opened, so that the battle is set up
        // from the new buildings.
        game.Server.Arrange(
            Rival,
            rival =>
            {
                rival.Buildings.Clear();
                build(rival);
            }
        );
        game.OpenRaid(Rival);
        game.SetOut();
        return game;
    }

    private static Vardok DeployByTap(Journey game, VardokType type, Vector3 point)
    {
        var hud = game.Find<BattleUI>();
        var card = hud.UnitIcons.First(icon => icon?.VardokData?.TypeId == type)!;
        // A tap flips the toggle, so a card already selected is left alone.
        if (!card.VardokToggle.IsOn)
            game.Tap(card.VardokToggle);
        hud.SetLookAt(point * 0.4f);
        hud.SetZoomDistance(0.3f);
        game.Pass(1.2f);

        // Counted before the tap to tell when the new tank has arrived; returning the last entry
        // relies on new tanks being added at the end.
        var before = Tanks.Count;
        game.Tap(point);
        game.WaitUntil(() => Tanks.Count > before);
        return Tanks[^1];
    }

    /// <summary>
    /// An effect counts while a particle system named after the enum value is playing. One that has
    /// finished no longer does, so a short effect has to be polled for.
    /// </summary>
    private static bool Shows(Facility facility, EffectHelper.Effect effect) =>
        facility
            .GetComponentsInChildren<ParticleSystem>()
            .Any(system => system.SceneObject.Name == $"{effect}" && system.IsPlaying);
}
