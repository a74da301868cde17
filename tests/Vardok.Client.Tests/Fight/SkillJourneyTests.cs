/*
 * Fights one raid from login to the last skill, with three slots of a single tank each. Muster
 * sets up the deck before login, DeploySpots finds free ground to tap, and the local function Use
 * plays one skill from icon to effect. The slot constants index both the unit icons and the list
 * from Attackers, so the tanks have to be deployed in slot order.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class SkillJourneyTests
{
    private const long RivalWithFlak = 1017;
    /// <summary>
    /// The slot numbers follow the order of the crews passed to Muster, so reordering those means
    /// changing these as well.
    /// </summary>
    private const int Buff = 0;
    private const int Bomber = 1;
    private const int Flare = 2;

    private static BattleUI Hud => Battlefield.Hud;

    [Fact]
    public void ARaidIsFoughtWithTheCardsAndTheirSkills()
    {
        using var game = Journey.LogIn(
            Account.Veteran,
            player => Muster(player, (305, 1001), (404, 1016), (201, 1005))
        );
        game.OpenRaid(RivalWithFlak);
        game.ConfirmDeck();
        game.WaitFor<PassiveSkillView>();
        game.Picture("PassiveSkillView", 0.9f);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);
        game.WaitUntilIdle();
        Director.SkillChargeMag = 20;

        var flak = Battlefield.Facility<AntiaircraftGunFacility>();
        // A tap on an enemy building must not deploy anything, which the empty list of attackers
        // confirms.
        game.Tap(flak.Transform.Position);
        game.Step(2);
        Assert.Empty(Attackers());

        // Each slot has one tank, so every tap moves the selection on.
        foreach (var (slot, spot) in DeploySpots().Take(3).Index())
        {
            Assert.True(Hud.UnitIcons[slot]!.VardokToggle.IsOn);
            game.Tap(spot);
            game.Step(2);
        }
        Assert.True(Director.IsAllEntry());
        var (leader, scout) = (Attackers()[Buff], Attackers()[Flare]);
        // The leader already carries exactly one rate change, of 0.1, before any skill has been
        // used.
        Assert.Equal(0.1f, Assert.Single(leader.ChangeParameterRates).Pow);
        // Keeps the defence from destroying a tank before its skill has had its turn. It has to
        // follow the deployment, since only tanks on the field are listed.
        foreach (var tank in Attackers())
            tank.AttributeMask |= BattleManager.Attribute.NoDamage;

        // Read after the entry effects, so the comparison measures the skill alone.
        var power = leader.Power;
        Use(Buff, () => leader.Transform.Position);
        Assert.True(leader.Power > power * 1.4f);

        List<float> burns = [];
        var hp = flak.Hp;
        // Only skill damage to the flak is noted, so ordinary shots do not blur the range checked
        // below. The listener must be in place before the bomber is used, or the first hit would
        // be missed.
        Director.OnDamage.AddListener(
            (damage, target) =>
            {
                if (ReferenceEquals(target, flak) && damage is SkillExecuter.SkillDamage fire)
                    burns.Add(fire.DamageRate);
            }
        );
        Use(Bomber, () => flak.Transform.Position, withPictures: true);
        Assert.InRange(burns[0], 0.4f, 0.8f);
        Assert.True(flak.Hp < hp);

        Use(Flare, () => DeploySpots().First());
        Assert.Single(VardokManager.Instance.TopPriorityObject);
        Assert.Equal(3, Director.UseSkills.Count);

        // Strikes the scout directly instead of waiting for the enemy. Its cut-in must play, and
        // its icon must stop responding.
        Director.SetDamageHp(new DirectDamage(null), null, scout, 0, 1);
        game.WaitFor<DamageCutinView>();
        game.Picture("DamageCutinView");
        game.WaitUntilClosed<DamageCutinView>();
        Assert.False(Hud.UnitIcons[Flare]!.Interactable);

        void Use(int slot, Func<Vector3> target, bool withPictures = false)
        {
            game.Tap(Hud.UnitIcons[slot]!.SkillToggle);
            // The target is worked out only now, because the free deploy spots depend on where the
            // camera looks at this moment. It is a point in the world, so it still holds after the
            // drag.
            var aim = target();
            game.Drag(Screen.Size / 2, Sight.ScreenPointOf(aim));
            if (withPictures)
                game.Picture("BattleView.skill");
            game.Tap(aim);

            game.WaitFor<SkillCutinView>();
            Assert.True(Director.IsPause());
            if (withPictures)
                game.Picture("SkillCutinView");
            game.WaitUntilClosed<SkillCutinView>();
            if (withPictures)
                game.Picture("BattleView.bomber", 0.65f);
            // Gives the skill time to take effect before the caller checks its result.
            game.Pass(3);
        }
    }

    private static void Muster(Player player, params (int Tank, int Officer)[] slots)
    {
        var deck = player.AttackDecks[player.ActiveAttackDeckIndex];
        // Clears the whole deck first, because Zip ends with the shorter list and slots beyond the
        // given crews would otherwise keep their old tanks.
        Array.ForEach(deck, slot => (slot.TankId, slot.OfficerId) = (0, 0));
        foreach (var (slot, crew) in deck.Zip(slots))
        {
            // An owned tank of the wanted kind is reused and a new one is added only if there is
            // none. With one unit, each slot is used up by a single tap.
            var tank = player.Tanks.Find(owned => owned.VardokId == crew.Tank) ?? player.AddTank(crew.Tank, 1);
            tank.Unit = 1;
            (slot.TankId, slot.OfficerId) = (tank.Id, player.AddOfficer(crew.Officer).Id);
        }
    }

    /// <summary>
    /// FindAll returns a new list, so tanks deployed later appear only after another call.
    /// </summary>
    private static List<Vardok> Attackers() =>
        Battlefield.Tanks.FindAll(tank => tank.BattleGroup == BattleManager.BattleGroup.Attacker);

    /// <summary>Points of the deploy zone that nothing covers, the nearest to the middle of the view first.</summary>
    private static IEnumerable<Vector3> DeploySpots() =>
        Enumerable
            .Range(0, MapManager.CellCount)
            .Select(index => new CellPosition(index))
            .Where(cell =>
                cell.IdxX % 2 == 0 && cell.IdxY % 2 == 0 && MapManager.Instance.EntryPlane.IsEntryPosition(cell)
            )
            .Select(cell => MapManager.GetPosition(cell))
            .OrderBy(point => Vector3.Distance(point, CameraService.Instance.LookAt.Position))
            .Where(point => Sight.Obstacle(point) is null)
            .ToList();
}
