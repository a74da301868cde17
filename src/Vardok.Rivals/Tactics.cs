using BattleGroup = Vardok.Client.BattleManager.BattleGroup;
using Tank = Vardok.Client.Vardok;

namespace Vardok.Rivals;

/// <summary>A rival's plain tactics: a side of the base that few guns cover, the cards in their order along it, and
/// each officer's skill as soon as it is charged, at the nearest target of its kind.</summary>
/// <remarks>Everything is done with the cards and the ground as a player taps them, so the battle logs the same commands.</remarks>
internal sealed class Tactics(RivalClient rival, System.Random chance)
{
    /// <summary>How many points of the deploy zone the cards are spread over.</summary>
    private const int FrontWidth = 3;

    /// <summary>A front is drawn from this share of the points, those with the fewest guns near them.</summary>
    private const float SafestShare = 0.3f;

    /// <summary>Frames between two deployments, as quick as a player's taps.</summary>
    private const int TapFrames = 3;

    /// <summary>A skill that did not go off is tried again after this many game seconds.</summary>
    private const float SkillRetrySeconds = 3;

    /// <summary>Longer than a battle with its cut-ins, in game seconds.</summary>
    private const float LongestBattle = 300;

    private static BattleManager Director => BattleManager.Instance;

    private static BattleUI Hud => Scenes.FindComponent<BattleUI>()!;

    public void Fight()
    {
        var front = ChooseFront();
        var resting = new float[Hud.UnitIcons.Count];
        var taps = 0;
        rival.WaitUntil(
            () =>
            {
                if (Director.IsEnded())
                    return true;
                if (Director.State != BattleManager.BattleState.In || RivalClient.IsBusy() || IsSkillShowing())
                    return false;
                if (FireACharged(resting))
                    return false;
                if (!Director.IsAllEntry())
                {
                    var spot = front[taps++ % front.Count] + Jitter();
                    if (Hands.CanTap(spot))
                        rival.TapAt(Hands.ScreenPointOf(spot));
                    for (var frame = 0; frame < TapFrames; frame++)
                        rival.Step();
                }
                return false;
            },
            "the battle never ended",
            LongestBattle
        );
    }

    /// <summary>The points of the deploy zone in view, around one of those that the base's guns cover least.</summary>
    private List<Vector3> ChooseFront()
    {
        var inView = Enumerable
            .Range(0, MapManager.CellCount)
            .Select(index => new CellPosition(index))
            .Where(cell =>
                cell.IdxX % 2 == 0 && cell.IdxY % 2 == 0 && MapManager.Instance.EntryPlane.IsEntryPosition(cell)
            )
            .Select(cell => MapManager.GetPosition(cell) + new Vector3(0.1f, 0, 0.1f))
            .Where(Hands.CanTap)
            .ToList();
        if (inView.Count == 0)
            throw new InvalidOperationException("No point of the deploy zone is in view.");

        var guns = Director.BattleObjectList.OfType<DefenseFacility>().Select(gun => gun.Transform.Position).ToList();
        var safest = inView
            .OrderBy(point => guns.Sum(gun => 1 / (1 + Vector3.Distance(point, gun))))
            .Take(Math.Max(1, (int)(inView.Count * SafestShare)))
            .ToList();
        var heart = safest[chance.Next(safest.Count)];
        return [.. inView.OrderBy(point => Vector3.Distance(point, heart)).Take(FrontWidth)];
    }

    private Vector3 Jitter() => new((float)chance.NextDouble() * 0.2f, 0, (float)chance.NextDouble() * 0.2f);

    /// <summary>Fires the first skill that is charged and has a target in view; false when none has.</summary>
    private bool FireACharged(float[] resting)
    {
        var deck = Director.BattleData;
        for (var slot = 0; slot < resting.Length; slot++)
        {
            if (
                Hud.UnitIcons[slot] is not { } card
                || deck.AttackCharacters[slot] is not { } officer
                || slot == deck.SupporterIndex
                || deck.SkillCharge[slot] < officer.Skill.IntervalSecond
                || !card.CanSkillUse()
                || !card.SkillToggle.Interactable
                || Director.BattleElapsedTime < resting[slot]
                || TargetOf(officer.Skill.TargetType) is not { } aim
            )
                continue;

            resting[slot] = Director.BattleElapsedTime + SkillRetrySeconds;
            rival.Tap(card.SkillToggle);
            var point = Hands.ScreenPointOf(aim);
            rival.Drag(Screen.Size / 2, point);
            rival.TapAt(point);
            if (card.SkillToggle.IsOn)
                rival.Tap(card.SkillToggle);
            return true;
        }

        return false;
    }

    /// <summary>The living target of the kind nearest the middle of the attack, if it is in view.</summary>
    private static Vector3? TargetOf(SkillTargetType kind)
    {
        var attackers = Tanks(BattleGroup.Attacker).ToList();
        if (attackers.Count == 0)
            return null;
        var middle = attackers.Aggregate(Vector3.Zero, (sum, tank) => sum + tank.Transform.Position) / attackers.Count;
        IEnumerable<IDefenseObject> targets = kind switch
        {
            SkillTargetType.Ally => attackers,
            SkillTargetType.EnemyVardok => Tanks(BattleGroup.Defenser),
            SkillTargetType.Wall => Director.BattleObjectList.OfType<WallFacility>(),
            SkillTargetType.EnemyDefenseBuilding => Director.BattleObjectList.OfType<DefenseFacility>(),
            _ => Director.BattleObjectList.OfType<Facility>(),
        };
        return targets
            .Where(target => target.Hp > 0 && Hands.CanTap(target.Transform.Position))
            .MinBy(target => Vector3.Distance(target.Transform.Position, middle))
            ?.Transform.Position;
    }

    private static IEnumerable<Tank> Tanks(BattleGroup side) =>
        VardokManager.Instance.Vardoks.Where(tank => tank.Hp > 0 && tank.BattleGroup == side);

    private static bool IsSkillShowing() => RivalClient.IsLoaded<SkillCutinView>();
}
