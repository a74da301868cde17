/*
 * Fights a battle several times from the same seed and checks that it runs alike whatever the
 * frame rate, the play speed or the presence of a viewer, and that a replay from the uploaded log
 * matches it. Fight plays one battle and records a Course through listeners on the step, damage
 * and end events; AssertSame then finds the first entry where two recordings part. Within a test
 * the fights share one Battlefield, so they run one after another.
 */
using Vardok.Structs;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

public sealed class BattleDeterminismTests
{
    private const int Battles = 8;

    /// <summary>
    /// With 8 seeds and 8 entries, the second fight and the replay each go through the whole list
    /// once, 3 entries apart: seed 0 takes (20, 1) and then (30, 2), seed 5 takes (20, 2) and wraps
    /// round to (20, 1).
    /// </summary>
    private static readonly (int FramesPerSecond, int Speed)[] Paces =
    [
        (20, 1),
        (60, 2),
        (144, 1),
        (30, 2),
        (60, 1),
        (20, 2),
        (144, 2),
        (30, 1),
    ];

    /// <summary>Where everything is and how it fares, in every step.</summary>
    /// <param name="Places">Where everything is and whether it stands, in every step.</param>
    /// <param name="Hps">The hit points when the battle ends; shells still in the air land after that.</param>
    private sealed record Course(
        List<int> Steps,
        List<int> Places,
        List<(int Frame, int Victim)> Deaths,
        float[] Hps,
        int Stars,
        float Seconds
    );

    [Fact]
    public void TheSameOrdersGiveTheSameBattleAtAnyPaceAndSoDoesItsReplay()
    {
        using var field = new Battlefield();
        for (var seed = 0; seed < Battles; seed++)
        {
            // Base and deck come from the seed too, so a failing seed can be fought again.
            // GetItems may pick the same tank twice, and Order keeps the pick independent of the
            // dictionary's own order.
            var chance = new System.Random(seed);
            var enemy = field.BaseOf(StrongestRival - chance.Next(28));
            var deck = chance.GetItems([.. field.World.Tanks.Keys.Order()], 4).Select(id => field.Tank(id)).ToArray();

            var battle = Fight(field, enemy, deck, seed, (30, 1));
            var log = field.Uploads.SelectMany(batch => batch).ToList();
            var again = Fight(field, enemy, deck, seed, Paces[seed % Paces.Length]);
            var replay = Fight(field, enemy, deck, seed, Paces[(seed + 3) % Paces.Length], log);

            Assert.NotEmpty(battle.Deaths);
            AssertSame(battle.Steps, again.Steps, $"Seed {seed}: the second battle differs from step");
            // Places is compared here, not Steps, because the replay's hit points differ slightly;
            // standing or fallen must still agree.
            AssertSame(battle.Places, replay.Places, $"Seed {seed}: the replay differs from step");
            AssertSame(battle.Deaths, replay.Deaths, $"Seed {seed}: the replay differs from death");

            // The log holds hit points rounded up, which a replay sets.
            Assert.All(battle.Hps.Zip(replay.Hps), pair => Assert.InRange(pair.Second - pair.First, -0.01f, 1));
            Assert.Equal((seed, battle.Stars, battle.Seconds), (seed, replay.Stars, replay.Seconds));
        }
    }

    /// <summary>Nobody watching, what serves only the eye or the ear skips its work, and the battle stays the same.</summary>
    [Fact]
    public void ABattleThatNobodyWatchesGoesAsAWatchedOne()
    {
        using var field = new Battlefield();
        var enemy = field.BaseOf(StrongestRival);
        var deck = field.World.Tanks.Keys.Order().Take(4).Select(id => field.Tank(id)).ToArray();

        var watched = Fight(field, enemy, deck, seed: 1, (30, 1));
        Host.IsShown = false;
        var unwatched = Fight(field, enemy, deck, seed: 1, (30, 1));

        Assert.NotEmpty(watched.Deaths);
        AssertSame(watched.Steps, unwatched.Steps, "Unwatched, the battle differs from step");
        AssertSame(watched.Deaths, unwatched.Deaths, "Unwatched, the battle differs from death");
        Assert.Equal(watched.Hps, unwatched.Hps);
        Assert.Equal((watched.Stars, watched.Seconds), (unwatched.Stars, unwatched.Seconds));
    }

    private static Course Fight(
        Battlefield field,
        EnemyBase enemy,
        UserVardokStruct[] deck,
        int seed,
        (int FramesPerSecond, int Speed) pace,
        List<BattleActionStruct>? replayOf = null
    )
    {
        List<int> steps = [];
        List<int> places = [];
        List<(int, int)> deaths = [];
        // With the deck on screen, a replay deploys what its log says, where it says.
        field.Start(enemy, deck, replayOf, new Crew());
        field.OnStep = () =>
        {
            steps.Add(State(o => o.Hp));
            places.Add(State(o => o.Hp == 0 ? 0 : 1));
        };
        float[] hps = [];
        Director.OnBattleEnd.AddListener(() => hps = [.. Director.BattleObjectList.Select(o => o.Hp)]);
        Director.OnDamage.AddListener(
            (_, target) =>
            {
                // The index in the list names the victim, so that deaths from different battles
                // can be compared.
                if (target.Hp == 0)
                    deaths.Add((Frame, Director.BattleObjectList.IndexOf(target)));
            }
        );
        if (replayOf is null)
            field.DeployAll(seed);
        FrameUpdateService.Instance.PlaySpeed = pace.Speed;
        field.Finish(pace.FramesPerSecond);
        return new Course(steps, places, deaths, hps, Director.Star, Director.BattleElapsedTime);

        // HashCode.Combine is seeded at random per process, so these values can be compared within
        // one run but not with figures noted from another.
        static int State(Func<IDefenseObject, float> hp) =>
            Director.BattleObjectList.Aggregate(
                0,
                (hash, o) => HashCode.Combine(hash, hp(o), o.Transform.Position, o.Transform.Rotation)
            );
    }

    /// <summary>
    /// Zip stops at the shorter list, so both counts are checked as well. If 3 entries agree and
    /// the actual list has a fourth, alike is 3 and the message names entry 4, with the missing
    /// side shown as the type's default.
    /// </summary>
    private static void AssertSame<T>(List<T> expected, List<T> actual, string complaint)
    {
        var alike = expected.Zip(actual).TakeWhile(pair => Equals(pair.First, pair.Second)).Count();
        Assert.True(
            alike == expected.Count && alike == actual.Count,
            $"{complaint} {alike + 1}: {expected.ElementAtOrDefault(alike)} became {actual.ElementAtOrDefault(alike)}."
        );
    }
}
