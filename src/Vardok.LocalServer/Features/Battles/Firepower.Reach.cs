namespace Vardok.LocalServer;

/// <summary>What could have been dealt to one building, by the units that could reach it.</summary>
internal sealed partial class Firepower
{
    /// <summary>Each unit that landed, where and when; a skill's, the support fire's and a lowered armour's share.</summary>
    /// <param name="wallsFell">When each wall or gate fell, by its id, so that no tank left the ground that they
    /// closed in before; without it, walls hold nobody in.</param>
    public Reach ReachOf(
        List<Sortie> sorties,
        ILookup<int, double>? releases,
        double? supportAt,
        double horizon,
        IReadOnlyDictionary<long, double>? wallsFell = null
    ) => new(this, sorties, releases, supportAt, horizon, wallsFell);

    /// <summary>Every unit of each tank sent in, all landing as the battle began.</summary>
    public List<Sortie> AtStart(List<SallyUserVardok> sallies) =>
        [
            .. from slot in slots
            let count = sallies
                .Where(row => row.UserVardokId == slot.Tank.UserVardokId)
                .Sum(row => (long)row.SallyCount)
            from unit in Enumerable.Range(0, (int)Math.Clamp(count, 0, slot.Units))
            select new Sortie(slot.Index, 0),
        ];

    /// <summary>The damage that one building can have taken by a moment of the battle, held apart from every other
    /// building's: each unit drives from where it landed, straight and at its top speed, until the building, or one
    /// whose blast would reach it, is within its range, and from then fires once a reload; each shell counts at the
    /// best rate that it could take there, a direct hit in full, a blast at the core's or the outer rate. A skill
    /// counts in full wherever its circle is put, the support fire on a headquarters, and a mine falls as soon as
    /// a unit can have driven over it.</summary>
    internal sealed class Reach
    {
        private readonly Firepower firepower;
        private readonly Prepared battle;
        private readonly double? supportAt;
        private readonly List<Squad> squads;
        private readonly List<(Effect Effect, List<(double Offset, int Count)> Strikes)> strikes;
        private readonly List<Effect> lethal;
        private readonly Dictionary<(double, double, double, double), double> volleys = [];

        public Reach(
            Firepower firepower,
            List<Sortie> sorties,
            ILookup<int, double>? releases,
            double? supportAt,
            double horizon,
            IReadOnlyDictionary<long, double>? wallsFell
        )
        {
            this.firepower = firepower;
            battle = firepower.Prepare(sorties, releases, horizon);
            this.supportAt = firepower.Support(supportAt);
            var layout = firepower.layout;
            squads =
            [
                .. from entry in battle.SetOut
                let gun = firepower.Gun(entry.Slot)
                let blasted = layout.BlastedBy(entry.Slot.Tank)
                from squad in entry.SetOut.CountBy(sortie => sortie with { From = Landed(layout, sortie) })
                let enclosure = wallsFell is not null && squad.Key.From is { } landed ? layout.EnclosureAt(landed) : -1
                select new Squad(
                    entry.Slot,
                    gun,
                    blasted,
                    squad.Key.At,
                    squad.Key.From,
                    squad.Value,
                    enclosure,
                    enclosure < 0
                        ? 0
                        : layout
                            .WallsAround(enclosure)
                            .Select(wall => wallsFell!.GetValueOrDefault(wall.Id, double.PositiveInfinity))
                            .DefaultIfEmpty(0)
                            .Min()
                ),
            ];
            strikes =
            [
                .. battle
                    .Effects.Where(effect => effect.Skill.Damage > 0 && Filter(effect.Skill) is not null)
                    .Select(effect => (effect, Strikes(effect.Skill))),
            ];
            lethal = [.. firepower.Lethal(battle.Effects)];
        }

        /// <summary>What the building can have lost by that battle second; beyond its hit points where anything at
        /// all brings it down then.</summary>
        public double Dealt(FinishCheck.Target building, double seconds)
        {
            var layout = firepower.layout;
            var index = layout.IndexOf(building);
            if (index < 0)
                return 0;
            var until = Math.Min(seconds, battle.Horizon) + StepSeconds / 2;
            var hp = (double)building.Master.Hp;
            if (lethal.Exists(effect => effect.At <= until && (Filter(effect.Skill) ?? NotWall)(building)))
                return double.PositiveInfinity;

            var dealt = 0.0;
            foreach (var squad in squads)
            {
                if (
                    building.Master.RoleTypeId == BuildingRoleTypeId.Mine
                    && Arrival(squad, layout.Middles(index), BaseLayout.MineTrigger(building)) <= until
                )
                    return double.PositiveInfinity;
                dealt += squad.Units * Volleys(squad, index, until);
            }

            foreach (var (effect, offsets) in strikes)
            {
                if (!Filter(effect.Skill)!(building))
                    continue;
                foreach (var (offset, count) in offsets)
                {
                    var at = effect.At + offset;
                    if (at > until)
                        break;
                    var reach = Math.Min(count * (double)effect.Skill.Damage, hp);
                    var before = Math.Min((count - 1) * (double)effect.Skill.Damage, hp);
                    dealt += (reach - before) * battle.Strength.At(at).Armour;
                }
            }

            if (building.IsHeadquarters && supportAt is { } struck && struck <= until)
                dealt += Math.Min(firepower.start.Power * battle.Strength.At(struck).Armour, hp);
            return dealt;
        }

        /// <summary>How much less of its hit points a lowered armour can show the building with than it has left.</summary>
        public double Shown(FinishCheck.Target building) =>
            Math.Min(1, battle.Effects.Sum(effect => ArmourDebuff(effect.Skill))) * building.Master.Hp;

        /// <summary>The shells of the squad's units that can reach the building, each at the best rate it can take:
        /// the rates, from the highest down, count each from the first moment that that rate or a higher one is
        /// within reach.</summary>
        private double Volleys(Squad squad, int index, double until)
        {
            var layout = firepower.layout;
            var gun = squad.Gun;
            var tank = squad.Slot.Tank;
            var blast = squad.Blasted[index];
            var middles = layout.Middles(index);
            var range = gun.Range + layout.Spread(index);
            List<(double Rate, double Arrives)> ways =
            [
                (1, Arrival(squad, middles, range)),
                (blast.CoreRate, Arrival(squad, blast.AtCore, gun.Range + layout.StrikeSpread)),
                (blast.OutRate, Arrival(squad, blast.Outside, gun.Range + layout.StrikeSpread)),
            ];
            if (firepower.DefendersOnField && tank.BrastRange > 0)
            {
                // A shell aimed at a defending tank bursts wherever that tank stands within the unit's range.
                var outer = tank.BrastRange / HundredthsPerCell + layout.HalfDiagonal(index);
                var core = tank.BrastCoreRange / HundredthsPerCell;
                ways.Add((blast.CoreRate, Arrival(squad, middles, range + core)));
                ways.Add((blast.OutRate, Arrival(squad, middles, range + outer)));
            }

            var (dealt, soonest) = (0.0, double.PositiveInfinity);
            var ordered = ways.Where(way => way.Rate > 0).OrderByDescending(way => way.Rate).ToList();
            for (var way = 0; way < ordered.Count; way++)
            {
                soonest = Math.Min(soonest, ordered[way].Arrives);
                var lower = way + 1 < ordered.Count ? ordered[way + 1].Rate : 0;
                if (soonest <= until)
                    dealt += (ordered[way].Rate - lower) * Volley(soonest, gun, until);
            }

            return dealt * gun.Shell;
        }

        /// <summary>What the buffs make of a unit's shells from the first moment to the last, worked out once for the
        /// many buildings within its reach from the same moment.</summary>
        private double Volley(double first, Weapon gun, double last)
        {
            var key = (first, gun.Reload, gun.Passive, last);
            if (!volleys.TryGetValue(key, out var shells))
                volleys[key] = shells = battle.Strength.Volley(first, gun.Reload, last, gun.Passive);
            return shells;
        }

        /// <summary>When the squad can first be within so much of one of the points: driving straight from where it
        /// landed, and, where that lies beyond the walls around it, not before one of them has fallen and it has
        /// driven on from the walls.</summary>
        private double Arrival(Squad squad, (double X, double Y)[] points, double within)
        {
            var soonest = double.PositiveInfinity;
            foreach (var point in points)
            {
                var arrives = Arrives(squad, From(squad, point) - within);
                var beyond = squad.Enclosure < 0 ? 0 : firepower.layout.FromEnclosure(squad.Enclosure, point, within);
                if (beyond > within)
                    arrives = Math.Max(arrives, squad.Released + (beyond - within) / squad.Gun.Speed - StepSeconds);
                soonest = Math.Min(soonest, arrives);
            }

            return soonest;
        }

        private double From(Squad squad, (double X, double Y) point) =>
            squad.From is { } from ? BaseLayout.Apart(from, point) : firepower.layout.FromZone(point);

        /// <summary>When the squad has driven so far, less a step: a unit's reload counts in whole steps, so one
        /// shell in a while comes a step early.</summary>
        private static double Arrives(Squad squad, double distance) =>
            distance <= 0 ? squad.At - StepSeconds
            : squad.Gun.Speed > 0 ? squad.At - StepSeconds + distance / squad.Gun.Speed
            : double.PositiveInfinity;

        /// <summary>Where the unit landed, or the nearest point at which it could have.</summary>
        private static (double X, double Y)? Landed(BaseLayout layout, Sortie sortie) =>
            sortie.From is { } from ? layout.IntoZone(from) : null;

        private static bool NotWall(FinishCheck.Target building) => !building.IsWall;

        /// <summary>The units of a slot that landed together at one place.</summary>
        /// <param name="Enclosure">The ground that the walls around it hold it in; none where they hold nobody.</param>
        /// <param name="Released">When the first of those walls fell.</param>
        private sealed record Squad(
            Slot Slot,
            Weapon Gun,
            BaseLayout.Blasted[] Blasted,
            double At,
            (double X, double Y)? From,
            int Units,
            int Enclosure,
            double Released
        );
    }
}
