/*
 * Sets up and runs battles for tests on a client logged in to the local server. Tank, Officer and
 * Building make cards from the server's data, and BaseOf turns a rival or stage into an EnemyBase.
 * Start then clears the old field, builds an Arena with the managers, musters the base and waits
 * until the battle is running. Tests deploy directly or through DeployAll and let time pass
 * through Game or Finish. The static members read the current managers, so they belong after
 * Start.
 */
using System.Collections;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Client.BattleManager;

namespace Vardok.Client.Tests;

/// <summary>A logged-in client that fights battles without the battle screen, deploying on a script.</summary>
public sealed class Battlefield : IDisposable
{
    public const long StrongestRival = 1033;

    /// <summary>
    /// Keeps the server override in place that fills Uploads, until Dispose removes it.
    /// </summary>
    private readonly IDisposable logUploads;
    /// <summary>
    /// Null until the first Start. DeployAll and LookAt need it set.
    /// </summary>
    private Arena? arena;
    /// <summary>
    /// One counter serves tanks, officers and buildings, so the ids made here cannot clash with one
    /// another.
    /// </summary>
    private long lastId = 9000;

    public Battlefield()
    {
        Game = Journey.Backstage(Account.Newcomer);
        // Stands in for the server's handling of log uploads: the batch is kept for the test and
        // an empty list is the answer.
        logUploads = Game.Server.Override<BattleActionList>(
            StructRequestCode.Set,
            (_, batch) =>
            {
                Uploads.Add(batch.ListData);
                return new BattleActionList();
            }
        );
    }

    public Journey Game { get; }

    public World World => Game.Server.World;

    /// <summary>The batches of the present battle's log that have reached the server.</summary>
    public List<List<BattleActionStruct>> Uploads { get; } = [];

    /// <summary>Runs in every logical step of the present battle.</summary>
    public Action? OnStep { get; set; }

    /// <summary>
    /// Looked up on each access because Start builds a new manager. A reference held across Start
    /// would point to the old one.
    /// </summary>
    public static BattleManager Director => BattleManager.Instance;

    public static BattleUI Hud => Scenes.FindComponent<BattleUI>()!;

    public static List<Vardok> Tanks => VardokManager.Instance.Vardoks;

    public static int Frame => ReplayManager.Instance.BattleFrame;

    public static Vector3 At(int x, int y) => MapManager.GetPosition(new CellPosition(x, y));

    /// <summary>
    /// Takes the first match, subclasses included, and throws if there is none.
    /// </summary>
    public static T Facility<T>()
        where T : Facility => Director.BattleObjectList.OfType<T>().First();

    /// <summary>
    /// The change runs last, so a test can override the id, the owner or the full unit count set
    /// here.
    /// </summary>
    public UserVardokStruct Tank(int id, Action<UserVardokStruct>? change = null)
    {
        var tank = World.Tanks[id].As<UserVardokStruct>();
        (tank.UserVardokId, tank.UserId, tank.Unit) = (++lastId, Game.UserId, tank.MaxUnit);
        change?.Invoke(tank);
        return tank;
    }

    /// <summary>An officer in the best condition, with that skill.</summary>
    public UserCharacterStruct Officer(int skillId)
    {
        // Throws if no officer has that base skill. The skill is the first entry listed for its
        // id, and half of int.MaxValue leaves room for additions before an overflow.
        var officer = World
            .Officers.Values.First(known => known.Master.BaseSkillId == skillId)
            .Master.As<UserCharacterStruct>();
        (officer.UserCharacterId, officer.UserId, officer.Level) = (++lastId, Game.UserId, 1);
        (officer.Skill, officer.ConditionHealth) = (World.ActiveSkills[skillId].First(), int.MaxValue / 2);
        return officer;
    }

    public DefenseUserBuildingStruct Building(
        BuildingTypeId type,
        int x,
        int y,
        Action<DefenseUserBuildingStruct>? change = null
    )
    {
        // Starts from the level 1 figures. The change runs after the id and place are set and may
        // replace them.
        var building = World.Building(type, 1).As<DefenseUserBuildingStruct>();
        (building.UserBuildingId, building.PlaceX, building.PlaceY) = (++lastId, x, y);
        change?.Invoke(building);
        return building;
    }

    /// <summary>The cells on the edge of the square between two points of the map's diagonal.</summary>
    public static IEnumerable<(int X, int Y)> Square(int low, int high) =>
        from x in Enumerable.Range(low, high - low + 1)
        from y in Enumerable.Range(low, high - low + 1)
        where x == low || x == high || y == low || y == high
        select (x, y);

    /// <summary>
    /// Walls(28, 37) gives a closed ring of 4 × 9 = 36 walls, and the change is applied to each.
    /// </summary>
    public List<DefenseUserBuildingStruct> Walls(int low, int high, Action<DefenseUserBuildingStruct>? change = null) =>
        [.. Square(low, high).Select(cell => Building(BuildingTypeId.Wall, cell.X, cell.Y, change))];

    public EnemyBase BaseOf(long rivalId)
    {
        var enemy = Game.Server.Inspect(rivalId, rival => rival.TargetRecord(rival));
        // Find returns null for a slot whose card is missing, so a guard array can contain gaps.
        // Muster drops them when caching.
        var guards = enemy.DefenseDecks.ListData.Select(deck =>
            deck.Slots.Select(slot =>
                    enemy.DefenseVardoks.ListData.Find(tank => tank.UserVardokId == slot.UserVardokId)
                )
                .ToArray()
        );
        return new EnemyBase(enemy.Buildings.ListData)
        {
            Guards = [.. guards],
            Stock = enemy.AvailableLootResourceFromStorage,
        };
    }

    /// <summary>
    /// Building supplies a fresh id and place with level 1 figures, then SetBaseBuilding applies
    /// the plot's own. Guards stay empty.
    /// </summary>
    public EnemyBase BaseOf(LocalServer.Stage stage) =>
        new([
            .. stage.Map.Plots.Select(plot =>
                Building(plot.Master.BuildingTypeId, plot.X, plot.Y, building => building.SetBaseBuilding(plot.Master))
            ),
        ])
        {
            Stock = stage.Master.Resource,
        };

    /// <summary>Clears the field, builds the base and starts the clock.</summary>
    /// <param name="replayOf">The log to take the hit points and the end from.</param>
    /// <param name="crew">Brings the deck's cards and the skills onto the field.</param>
    public void Start(
        EnemyBase enemy,
        UserVardokStruct[] deck,
        List<BattleActionStruct>? replayOf = null,
        Crew? crew = null
    )
    {
        // Comes first so that the old managers are gone before new ones are built.
        Clear();
        // The callback hands the view to this object and sets its Field before any frame runs, as
        // FrameUpdate uses Field without a null check.
        var root = Kit.ScreenOf<Arena>(view =>
        {
            (arena, view.IsLoaded, view.Field) = (view, true, this);
            // Without a crew the map controls are enough. With one, the skill buttons and deck
            // icons are needed too.
            Component[] controls = crew is null
                ? [WorldCanvas.Build().AddComponent<MapUI>()]
                : [SkillExecuter.Build(), BattleUI.Build()];
            return [MapManager.Build(), BattleManager.Build(), .. controls];
        });
        Scenes.Active.Add(root);
        // Registration by hand is what gives these components their frame updates, the Arena and
        // so OnStep included.
        Array.ForEach(root.GetComponentsInChildren<IFrameUpdate>(), FrameUpdateService.Instance.RegistFrameUpdate);
        Game.WaitUntil(() => Director.Initialized);

        // Both arrays have one entry per deck slot, since Deploy and the skill code index them by
        // slot.
        Director.BattleData = new BattleInfo
        {
            AttackVardoks = [.. deck],
            EntryCount = new int[deck.Length],
            SkillCharge = new float[deck.Length],
        };
        // Runs to its end before the battle is set up, so buildings and tank models are there when
        // the clock starts.
        Game.Run(Muster(enemy, deck));
        ReplayManager.Instance.Mode = replayOf is null
            ? ReplayManager.ReplayMode.Record
            : ReplayManager.ReplayMode.Play;
        // The log and the replay mode must be in place before BattleSetup and BattleStart.
        if (replayOf is not null)
        {
            Director.Mode = BattleMode.Replay;
            ReplayManager.Instance.SetReplayData(new BattleActionList { ListData = replayOf });
        }

        if (crew is not null)
            Board(crew);
        Director.BattleId = 1;
        Director.BattleSetup();
        Director.BattleStart();
        // OnStep runs only in this state, so a script set after Start misses no setup step.
        Game.WaitUntil(() => Director.State == BattleState.In);
    }

    /// <summary>Deploys a unit of the slot now.</summary>
    public static Vardok Deploy(int slot, Vector3 position)
    {
        // Counts the unit but does not check the limit, so a test can field more units than the
        // card allows.
        var deck = Director.BattleData;
        deck.EntryCount[slot]++;
        // The round trip through fixed point puts the tank on a position that form can express
        // exactly.
        return VardokManager.Instance.CreateVardok(
            position.ToFixedPoint3().ToVector3(),
            deck.AttackVardoks[slot]!,
            null,
            BattleGroup.Attacker,
            index: slot
        );
    }

    /// <summary>Deploys the whole deck as a player might: a few units a second, in groups at the edge of the base.</summary>
    public void DeployAll(int seed, IEnumerable<(int X, int Y)>? cells = null) =>
        FrameUpdateService.Instance.StartFrameCoroutine(DeployInTurn(new System.Random(seed), cells), arena!);

    /// <summary>Plays to the end and until the whole log has arrived.</summary>
    public void Finish(float framesPerSecond = 30)
    {
        // Both conditions are needed: the battle may be over while part of its log is still
        // waiting to be sent.
        while (Director.State != BattleState.After || !ReplayManager.Instance.IsBattleEndReady())
            Game.Step(secondsEach: 1 / framesPerSecond);
        // A few more steps let the last upload reach the server and Uploads.
        Game.Step(5);
    }

    public void LookAt(Vector3 point, float zoom)
    {
        var camera = arena!.GetComponentInChildren<MapUI>()!;
        camera.SetLookAt(point);
        camera.SetZoomDistance(zoom);
    }

    /// <summary>
    /// The override goes first, while the server it belongs to is still running.
    /// </summary>
    public void Dispose()
    {
        logUploads.Dispose();
        Game.Dispose();
    }

    private static IEnumerator Muster(EnemyBase enemy, UserVardokStruct[] deck)
    {
        var map = MapManager.Instance;
        // Buildings come first, because the stock and the guards below are assigned to what stands
        // on the map.
        yield return map.CreateBuilding(new DefenseUserBuildingList { ListData = enemy.Buildings });
        map.SetValues(enemy.Stock);
        Director.LootResource = enemy.Stock;
        // Bases in order of id are paired with the guard arrays in list order. Zip stops at the
        // shorter side, so surplus bases get no guards.
        foreach (
            var (barracks, guards) in map
                .BuildingList.OfType<DefenseBaseFacility>()
                .OrderBy(barracks => barracks.UserBuildingId)
                .Zip(enemy.Guards)
        )
            barracks.DefenseVardok = guards;
        // Models are loaded ahead because CreateVardok returns a tank at once and cannot wait for
        // one. OfType skips empty guard slots.
        foreach (var tank in deck.Concat(enemy.Guards.SelectMany(guards => guards)).OfType<UserVardokStruct>())
            yield return VardokManager.Instance.SetCachedVardok(tank);
    }

    /// <summary>The free cells just outside everything that is built, all the way round.</summary>
    private static IEnumerable<(int X, int Y)> Outskirts()
    {
        var map = MapManager.Instance;
        // Walls count as built and ignored facilities do not. An empty base would make Min throw
        // below.
        var built = map
            .BuildingList.Where(building => building is Facility { IsIgnore: false } or WallFacility)
            .Select(MapManager.GetCellPosition)
            .ToList();
        // Buildings between cells 20 and 50 give a square from 15 to 58, kept within 1 to 64.
        var (low, high) = (
            Math.Max(1, built.Min(cell => Math.Min(cell.IdxX, cell.IdxY)) - 5),
            Math.Min(64, built.Max(cell => Math.Max(cell.IdxX, cell.IdxY)) + 8)
        );
        // Two rings deep, leaving out cells where something stands.
        return Square(low, high)
            .Concat(Square(low + 1, high - 1))
            .Where(cell => map.GetMapObjet(new CellPosition(cell.X, cell.Y)) is null);
    }

    private static IEnumerator DeployInTurn(System.Random chance, IEnumerable<(int X, int Y)>? cells)
    {
        var places = (cells ?? Outskirts()).Select(cell => At(cell.X, cell.Y)).ToList();
        // One random place becomes the front and the 60 places nearest to it are used, so the
        // attack comes from one side. The seeded generator makes the choices repeatable.
        var front = places[chance.Next(places.Count)];
        places = [.. places.OrderBy(place => Vector3.Distance(place, front)).Take(60)];
        BattleUI? hud = null;
        foreach (var (slot, tank) in Director.BattleData.AttackVardoks.Index())
        {
            // Ends when the card is used up or the battle is over, so a lost battle does not leave
            // this running.
            while (Director.BattleData.EntryCount[slot] < tank!.BattleMaxUnit() && !Director.IsEnded())
            {
                // Waits 0.15 to 0.4 seconds. It comes before the check for a free place, so a
                // crowded front lets time pass instead of looping within one frame.
                yield return new WaitForFrameBySeconds(0.15f + chance.NextSingle() / 4);
                var place = places[chance.Next(places.Count)];
                // A living tank less than a cell away blocks the place. The unit is not counted,
                // and another place is drawn.
                if (
                    Tanks.Exists(unit =>
                        unit.Hp > 0 && Vector3.Distance(unit.Transform.Position, place) < MapManager.CellSize
                    )
                )
                    continue;

                // With the deck on screen, as a player does it, so that the log can play it back. The display lasts
                // the battle, so it is looked for through the whole scene only until it is found.
                if (hud == null || !hud.SceneObject.ActiveInHierarchy)
                    hud = Scenes.FindComponent<BattleUI>();
                // The loop relies on EntryCount rising. Deploy raises it itself; on this path it
                // depends on the button's Exec.
                if (hud is not null)
                    hud.UnitIcons[slot]!.GetComponentInChildren<VardokButton>()!.Exec(place);
                else
                    Deploy(slot, place);
            }
        }
    }

    /// <summary>Fires every charged skill at the living target of its kind nearest the middle of the attack.</summary>
    public static void FireWhatIsCharged(SkillButton[] buttons, int[] fired)
    {
        var deck = Director.BattleData;
        // The length of fired sets how many slots are tried, so buttons and AttackCharacters must
        // be at least as long.
        for (var slot = 0; slot < fired.Length; slot++)
        {
            if (deck.AttackCharacters[slot] is not { } officer || deck.SkillCharge[slot] < officer.Skill.IntervalSecond)
                continue;
            // With nobody left there is no middle to aim from, and the average below would divide
            // by zero.
            var attackers = Tanks.Where(Fights(BattleManager.BattleGroup.Attacker)).ToList();
            if (attackers.Count == 0)
                return;
            var middle =
                attackers.Aggregate(Vector3.Zero, (sum, tank) => sum + tank.Transform.Position) / attackers.Count;
            IEnumerable<IDefenseObject> targets = officer.Skill.TargetType switch
            {
                SkillTargetType.Ally => attackers,
                SkillTargetType.EnemyVardok => Tanks.Where(Fights(BattleManager.BattleGroup.Defenser)),
                SkillTargetType.Wall => Director.BattleObjectList.OfType<WallFacility>(),
                SkillTargetType.EnemyDefenseBuilding => Director.BattleObjectList.OfType<DefenseFacility>(),
                _ => Director.BattleObjectList.OfType<Facility>(),
            };
            // MinBy gives null when no living target of the kind remains, and the slot then keeps
            // its charge.
            var nearest = targets
                .Where(target => target.Hp > 0)
                .MinBy(target => Vector3.Distance(target.Transform.Position, middle));
            // Exec can refuse, so a shot is counted only when it returns true.
            if (nearest is not null && buttons[slot].Exec(nearest.Transform.Position))
                fired[slot]++;
        }

        static Func<Vardok, bool> Fights(BattleManager.BattleGroup side) =>
            tank => tank.Hp > 0 && tank.BattleGroup == side;
    }

    private void Board(Crew crew)
    {
        var deck = Director.BattleData;
        // Gives an entry per deck slot, null where the crew has no officer.
        deck.AttackCharacters = [.. deck.AttackVardoks.Select((_, slot) => crew.Officers.ElementAtOrDefault(slot))];
        // The last slot is the supporter's: index 4 in a deck of five, or -1 without one.
        deck.SupporterIndex = crew.HasSupporter ? deck.AttackVardoks.Count - 1 : -1;
        Game.Run(MapManager.Instance.LoadTerrain(MapManager.DefaultTerrainName));
        var zone = MapManager.Instance.EntryPlane;
        (zone.Mode, zone.WriteEnable, zone.UpdateLayout) = (EntryPlane.RandeMode.Facility, true, true);
        // These calls are made by hand, as no battle screen is there to make them. The manager
        // learns of the deck before the display does.
        Director.OnDeckSelected();
        Hud.OnDeckSelected();
        Hud.OnViewDidAdd(null!);
        // Skill models are loaded before the battle starts; slots without an officer are skipped.
        foreach (var officer in crew.Officers.OfType<UserCharacterStruct>())
            Game.Run(SkillExecuter.Instance.SetCachedSkillModel(officer));
        if (crew.Support != SupportStatus.No)
            Game.Run(SupportAttack.Instance.Setup(crew.Support, Crew.SupportPower));
        Game.Pass(1);
    }

    private void Clear()
    {
        arena?.SceneObject.DestroyNow();
        // Lets whatever the old battle still had under way finish before the lists are emptied, so
        // its late batches do not count for the next one.
        Game.Step(3);
        Uploads.Clear();
        OnStep = null;
    }

    /// <summary>The officers of the deck's first slots; with a supporter, the deck's last slot is a friend's.</summary>
    public sealed record Crew(params UserCharacterStruct?[] Officers)
    {
        public const int SupportPower = 300;

        public bool HasSupporter { get; init; }

        public SupportStatus Support { get; init; }
    }

    /// <summary>
    /// Guards and stock default to none, so a test can pass buildings alone.
    /// </summary>
    public sealed record EnemyBase(List<DefenseUserBuildingStruct> Buildings)
    {
        /// <summary>The tanks of each defence base.</summary>
        public UserVardokStruct?[][] Guards { get; init; } = [];

        public ResourceStruct Stock { get; init; } = new();
    }

    /// <summary>
    /// The root view that holds the managers. Its frame update is what carries OnStep.
    /// </summary>
    private sealed class Arena : ViewBase, IFrameUpdate
    {
        public Battlefield Field { get; set; } = null!;

        public void FrameUpdate()
        {
            // Keeps scripts out of setup and of the steps after the end.
            if (Director.State == BattleState.In)
                Field.OnStep?.Invoke();
        }
    }
}
