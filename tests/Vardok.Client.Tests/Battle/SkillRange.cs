/*
 * Sets up a small battle for skill tests, with slow, short-ranged, heavily armoured tanks and a
 * sturdy base, and gives shortcuts for charging and firing skills. Start must run before Friend,
 * Guard or a card is used; it builds the base, gives each skill a tank and an officer, and places
 * both tanks. Tests that need another line-up can call Field.Start themselves with Base and
 * Crawler. Disposing the range disposes its Battlefield.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Battlefield;

namespace Vardok.Client.Tests;

/// <summary>A battle in which nobody can reach anybody, so that only skills change it.</summary>
public sealed class SkillRange : IDisposable
{
    public const int HotLoads = 20101001;
    public const int FieldRepairs = 20101005;
    public const int Reinforcements = 20101007;
    public const int SignalFlare = 20101009;
    public const int KnockoutGas = 20101014;
    public const int Firestorm = 20101015;
    public const int Barrage = 20101016;
    public const int Breach = 20101020;

    /// <summary>From the command to the last hit point that the skill changes at once.</summary>
    public const float DeliverySeconds = 1.3f;

    private const int Sturdy = 20000;

    /// <summary>
    /// The setting lives on a shared singleton, so a test that wants cut-ins has to turn them on
    /// after this.
    /// </summary>
    public SkillRange() => UserService.Instance.UserData.SkillCutinEnable = false;

    public Battlefield Field { get; } = new();

    public Journey Game => Field.Game;

    /// <summary>
    /// Null until Start has run, and replaced by each further Start.
    /// </summary>
    public Vardok Friend { get; private set; } = null!;

    public Vardok Guard { get; private set; } = null!;

    public static DefenseFacility Tower => Facility<GuardTowerFacility>();

    public static Facility Headquarters =>
        Director.BattleObjectList.OfType<Facility>().First(building => building.IsHeadquarters);

    public static Facility Wall => Facility<WallFacility>();

    public static UnitIcon Card(int slot) => Hud.UnitIcons[slot]!;

    public static void Charge(int slot)
    {
        // The charge is set to the skill's full interval first, so that SkillCharge then works
        // from a full slot. The slot must have an officer.
        Director.BattleData.SkillCharge[slot] = Director.BattleData.AttackCharacters[slot]!.Skill.IntervalSecond;
        Director.SkillCharge(slot);
    }

    /// <summary>
    /// Charging on each call lets a test fire the same slot again without waiting; the result is
    /// the button's own answer.
    /// </summary>
    public static bool Fire(int slot, Vector3 point)
    {
        Charge(slot);
        return Card(slot).GetComponentInChildren<SkillButton>()!.Exec(point);
    }

    /// <summary>Gives each skill a slot of its own, and puts one tank of the first slot and one defender on the field.</summary>
    public void Start(int[] skillIds, params DefenseUserBuildingStruct[] extra)
    {
        var guard = Crawler(202);
        // Tanks and officers are made from the same list, so skillIds[i] belongs to slot i. At
        // least one skill is needed, since slot 0 is deployed next.
        Field.Start(
            Base(extra) with
            {
                Guards =
                [
                    [guard],
                ],
            },
            [.. skillIds.Select(_ => Crawler(201))],
            crew: new([.. skillIds.Select(Field.Officer)])
        );
        Friend = Deploy(0, At(14, 40));
        Guard = VardokManager.Instance.CreateVardok(At(40, 20), guard, null, BattleManager.BattleGroup.Defenser);
        Game.Step(2);
    }

    public EnemyBase Base(params DefenseUserBuildingStruct[] extra) =>
        new([
            Field.Building(BuildingTypeId.Headquarters, 42, 42, building => building.Hp = Sturdy),
            Field.Building(BuildingTypeId.GuardTower, 32, 32, building => building.Hp = Sturdy),
            .. Field.Walls(30, 36, building => building.Hp = Sturdy),
            .. extra,
        ]);

    /// <summary>
    /// Hardly moves and shoots only a short way, so changes in a battle can be put down to skills.
    /// </summary>
    public UserVardokStruct Crawler(int id) => Field.Tank(id, tank => (tank.Spd, tank.Arm, tank.Rng) = (1, Sturdy, 50));

    public void Dispose() => Field.Dispose();
}
