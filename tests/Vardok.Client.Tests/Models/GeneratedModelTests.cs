/*
 * Checks the generated 3D models as the game uses them: their named parts, colliders, meshes,
 * animations and total triangle count. The generators run once into a path-keyed table shared by
 * the tests, and Read turns an entry into a model. Place adds a copy to the active scene, Part
 * finds a named node in it, and Run advances the host frame by frame so that animators can act.
 * The host is started and stopped around each test, because the scene and its animations depend on
 * it.
 */
using Vardok.Content;
using Vardok.Content.Models;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class GeneratedModelTests : IDisposable
{
    private const float Cell = ModelExport.CellSize;

    private static readonly ContentFolder Content = new(Repository.PathOf("content"));
    private static readonly List<BuildingKind> Kinds = BuildingKind.ReadAll(Content);
    private static readonly List<TankDesign> Tanks = TankDesign.ReadAll(Content);
    /// <summary>
    /// ToDictionary throws if two generators produce the same path, so such a clash fails the whole
    /// class.
    /// </summary>
    private static readonly Dictionary<string, ContentItem> Items = new IContentGenerator[]
    {
        new BuildingGenerator(),
        new TankGenerator(),
        new SkillModelGenerator(),
        new TerrainGenerator(),
    }
        .SelectMany(generator => generator.Generate(Content))
        .ToDictionary(item => item.Path);

    /// <summary>
    /// What Place has added during the current test. xUnit creates a new instance per test, so the
    /// triangle count starts from nothing.
    /// </summary>
    private readonly List<SceneObject> placed = [];

    public GeneratedModelTests() => Host.Start();

    public void Dispose() => Host.Stop();

    /// <summary>
    /// Lists the node names that each facility needs in its undamaged forms. Additional nodes are
    /// allowed, since the names only have to be contained in the model.
    /// </summary>
    [Theory]
    [InlineData("Cannon", "turret barrel muzzle")]
    [InlineData("AntitankGun", "turret barrel muzzle")]
    [InlineData("AntiaircraftGun", "turret barrel muzzle")]
    [InlineData("Tochka", "turret barrel muzzle")]
    [InlineData("GuardTower", "turret_01 barrel_02 muzzle_03 muzzle_04")]
    [InlineData("RailwayGun", "Vehicle_02 train_front train_back turret barrel muzzle")]
    [InlineData("FreightTrain", "Vehicle_01 Vehicle_02 train_front train_back")]
    [InlineData("Gate", "reference")]
    [InlineData("Hangar", "Store_Tank_01 stock")]
    [InlineData("DefenseBase", "Tank_01")]
    public void EveryFormOfAFacilityHasThePartsThatTheMapLooksFor(string model, string parts)
    {
        foreach (string path in Items.Keys.Where(path => path.Contains($"/{model}/Model/") && !path.Contains("damage")))
        {
            var root = Read(path).Root;
            Assert.Subset(root.Subtree().Select(node => node.Name).ToHashSet(), parts.Split(' ').ToHashSet());
            // The underside of the box is its centre minus half its height, and it must lie more
            // than .01 below the origin. With a height of 2, the centre has to be under .99. Place
            // lifts models by .01, so a higher box would leave a gap above the ground.
            Assert.True(
                root.Collider is { } box && box.Center.Y < box.Size.Y / 2 - .01f,
                $"{path} lets shots under it."
            );
        }
    }

    [Fact]
    public void MeshesAreSoundLeavesAndLateArrivalsBlockNothing()
    {
        foreach (string path in Items.Keys.Where(AssetPath.IsTemplate))
        foreach (var node in Read(path).Root.Subtree())
        {
            // Wreckage and rails are recognised by their path alone, so a newly named kind of late
            // arrival has to be added here to be covered.
            bool arrivesInBattle = path.Contains("damage") || path.Contains("Dmg_") || path.Contains("/Rail/");
            Assert.False(arrivesInBattle && node.Collider is not null, $"{path} has a collider.");
            if (node.Mesh is not { } mesh)
                continue;
            Assert.Empty(node.Children);
            // A face without area has no direction, so normalising it gives NaN, which one
            // component is enough to reveal.
            Assert.True(mesh.Normals.All(normal => float.IsFinite(normal.X)), $"{path} has a face without area.");
        }
    }

    /// <summary>
    /// Compares world positions twelve frames into the animation: the recoiling tube has to have
    /// moved, while the muzzle must be exactly where it was, without tolerance.
    /// </summary>
    [Theory]
    [InlineData("Buildings/Facilities/Cannon/Model/Prefab/Lv_05.prefab", "Fire")]
    [InlineData("Buildings/Facilities/Cannon/Model/Prefab/Lv_05.prefab", "Collapse")]
    [InlineData("Buildings/Facilities/RailwayGun/Model/Prefab/Lv_01.prefab", "Collapse")]
    [InlineData("Tanks/Templar/LowModel/Prefab/model.prefab", "Fire")]
    public void AnimationsMoveTheGunButNeverItsMuzzle(string path, string trigger)
    {
        var model = Place(path);
        var (muzzle, tube) = (Part(model, "muzzle"), Part(model, "recoil"));
        var before = (Muzzle: muzzle.Position, Tube: tube.Position);

        model.GetComponent<Animator>()!.SetFloat("Speed", 1);
        model.GetComponent<Animator>()!.SetTrigger(trigger);
        Run(.2f);

        Assert.Equal(before.Muzzle, muzzle.Position);
        Assert.NotEqual(before.Tube, tube.Position);
    }

    /// <summary>
    /// Fires six frames into the collapse and then runs another second, long enough for the
    /// collapse to report its end.
    /// </summary>
    [Fact]
    public void ACollapseReportsItsEndEvenIfTheGunFiresMeanwhile()
    {
        var animator = Place(Building("AntitankGun", "Lv_01")).GetComponent<Animator>()!;
        // Keeps only the first reported end, since ??= ignores later ones. It is true if the state
        // had played to its end, false if Fire cut it short, and null if nothing was reported; the
        // last two both fail the test.
        bool? endedSunk = null;
        animator.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = (_, _, state, _) =>
            endedSunk ??= state.NormalizedTime >= 1;

        animator.SetTrigger("Collapse");
        Run(.1f);
        animator.SetTrigger("Fire");
        Run(1);

        Assert.True(endedSunk);
    }

    [Theory]
    [InlineData("OpenFront", 1)]
    [InlineData("OpenBack", -1)]
    public void AGateSwingsToTheSideAskedForAndClosesAgain(string flag, int side)
    {
        var gate = Place(Building("Gate", "Lv_03"));
        var animator = Part(gate, "reference").GetComponent<Animator>()!;
        // Turns the X axis by the leaf's rotation and takes its Z part: 0 when closed, 1 or -1
        // when swung a quarter turn to either side.
        float Swing() => (Part(gate, "leaf_left").Rotation * Vector3.UnitX).Z;

        animator.SetBool(flag, true);
        Run(.5f);
        Assert.Equal(side, Swing(), .01f);
        animator.SetBool(flag, false);
        Run(.5f);
        Assert.Equal(0, Swing(), .01f);
    }

    /// <summary>
    /// One depot serves all four rates, starting full, so stacks have to disappear as well as
    /// appear. A rate of .01 already shows one stack, and .5 shows two of the four.
    /// </summary>
    [Fact]
    public void AStorageShowsAsManyStacksAsItIsFull()
    {
        var depot = Place(Building("MetalTank", "Lv_01"));
        int Stacks(float rate)
        {
            Fill(depot, rate);
            Run(.2f);
            // A stack counts as shown only at exactly full scale, which is why the animator gets
            // time to settle first.
            return Part(depot, "stock").Children.Count(stack => stack.LocalScale.X == 1);
        }

        Assert.Equal([4, 0, 1, 2], new[] { 1, 0, .01f, .5f }.Select(Stacks));
    }

    [Fact]
    public void TheBomberPassesOverItsTargetAsItDropsAndThenEndsItsRun()
    {
        var bomber = Place("SkillModel/UN_Bomber_01/Prefab/UN_Bomber_01.prefab");
        // After 36 frames the aircraft must be within .5 of the origin, where it was placed. The
        // later 90 frames let its state play out.
        Run(.6f);
        Assert.InRange(Part(bomber, "reference").Position.Length(), 0, .5f);
        Run(1.5f);
        Assert.True(bomber.GetComponent<Animator>()!.GetCurrentState() is { NormalizedTime: >= 1 });
    }

    /// <summary>
    /// Clones one template sixteen times per obstacle kind and reads where each copy faces once it
    /// is in the scene.
    /// </summary>
    [Fact]
    public void EachPieceOfSceneryFacesOneOfFourWaysOfItsOwn()
    {
        foreach (var kind in Kinds.Where(kind => kind.IsObstacle))
        {
            var template = Read(Items.Keys.First(path => path.StartsWith($"{kind.Folder}/Model/Prefab/"))).Build();
            var ways = Enumerable
                .Range(0, 16)
                .Select(_ => Scenes.Active.Add(template.CloneDormant()).Transform.Forward)
                .Select(forward => ((int)MathF.Round(forward.X * 100), (int)MathF.Round(forward.Z * 100)))
                .ToHashSet();
            Assert.Subset(new HashSet<(int, int)> { (0, 100), (100, 0), (0, -100), (-100, 0) }, ways);
            Assert.True(ways.Count > 1, $"Every {kind.Model} faces the same way.");
        }
    }

    /// <summary>
    /// Fills each terrain with a base at the given level and a parade of tanks, saves two views,
    /// and sums the triangles of what was placed, whatever the camera sees. The lower bound of 1
    /// catches an empty scene.
    /// </summary>
    [Theory]
    [InlineData(0, 12)]
    [InlineData(1, 1)]
    [InlineData(2, 5)]
    [InlineData(3, 8)]
    public void ACrowdedBattlefieldStaysWithinTheTriangleBudget(int terrain, int level)
    {
        var camera = Scenes.Active.Add(new SceneObject("Camera")).AddComponent<Camera>();
        camera.FieldOfView = 20;
        camera.Transform.Rotation = Quaternion.Euler(new Vector3(40, 45, 0));
        Place($"Terrains/Terrain_{terrain:00}/Terrain_{terrain:00}.scene");
        LayOutBase(level);
        // Rows of 18 tanks, 2.8 cells apart, with one in nine a wreck. Tank 20 stands in the
        // second row at x -18.4 and z -29, turned by -10 degrees.
        foreach (var (i, tank) in Tanks.Index())
            Place(
                $"Tanks/{tank.Model}/LowModel/Prefab/{(i % 9 == 4 ? "damage" : "model")}.prefab",
                i % 18 * 2.8f - 24,
                -26 - i / 18 * 3,
                yaw: i * 7 % 60 - 30
            );
        Run(.1f);

        foreach (
            var (view, target, distance) in new[]
            {
                ("Wide", Vector3.Zero, 46f),
                ("Close", new Vector3(-2, 0, -4), 17f),
            }
        )
        {
            // Backing away along the camera's own view direction keeps the target in the middle of
            // the picture.
            camera.Transform.Position = target - camera.Transform.Forward * distance;
            Pictures.Save($"Models.Terrain{terrain}.{view}");
        }
        Assert.InRange(
            placed
                .SelectMany(model => model.GetComponentsInChildren<MeshRenderer>())
                .Sum(renderer => renderer.Mesh!.TriangleCount),
            1,
            150_000
        );
    }

    /// <summary>A walled grid of some eighty buildings beside a railway, with forest on the far side.</summary>
    private void LayOutBase(int level)
    {
        // Caps the level at what the kind offers: level 12 for a kind that ends at 5 gives Lv_05.
        string Level(BuildingKind kind) => $"Lv_{Math.Min(level, kind.TopLevel):00}";
        var plots = Kinds
            .Where(kind =>
                kind is { Size: > 1, IsTrain: false, TopLevel: > 1 } || kind.Role == BuildingRoleTypeId.Obstacle
            )
            .ToList();
        // Nine columns by eight rows, 5.5 cells apart, cycling through the kinds. Plot 10 lands at
        // x -16.5 and z -13.5 and is a ruin unless it is an obstacle.
        for (int i = 0; i < 72; i++)
        {
            var kind = plots[i % plots.Count];
            var (x, z) = (i % 9 * 5.5f - 22, i / 9 * 5.5f - 19);
            string form = (i % 17, kind.IsObstacle) switch
            {
                (10, false) => "damage",
                (12, false) => "Lv_00",
                _ => Level(kind),
            };
            Fill(Place($"{kind.Folder}/Model/Prefab/{form}.prefab", x, z), .7f);
            // The unbuilt form is shown with a scaffold chosen by the size of the building.
            if (form == "Lv_00")
                Place($"Buildings/Facilities/Scaffolding/Model/Prefab/CS_size{kind.Size}_Lv_00.prefab", x, z);
        }

        string wall = Level(Kinds.Single(kind => kind.Type == BuildingTypeId.Wall));
        // Each step adds one piece to all four sides. Halves are exact in floating point, so the
        // equality tests on this counter are reliable.
        for (float along = -23.5f; along < 24; along++)
            foreach (
                var (x, z, joint) in new[]
                {
                    (along - 1, -23.5f, 2),
                    (along - 1, 23.5f, 2),
                    (-25.5f, along, 3),
                    (24.5f, along, 3),
                }
            )
            {
                // The gate replaces a wall piece on the two sides that run along x. The joint is
                // left out there, and also at the next step on every side.
                bool gate = along == -10.5f && joint == 2;
                Place(gate ? Building("Gate", wall) : Building("Wall", $"01_{wall}"), x, z);
                if (!gate && along != -9.5f)
                    Place(Building("Wall", $"{joint:00}_{wall}"), x, z);
            }

        foreach (var (z, shape, yaw) in new[] { (0, 4, 180), (-4, 3, 90), (-8, 3, 90), (-12, 3, 90), (-16, 2, 270) })
            Place(Building("Rail", $"{shape:00}_Lv_01"), 28, z, yaw);
        Place(Building("FreightTrain", "Lv_01"), 28, -4);
        Place(Building("RailwayGun", "Lv_01"), 28, -12);
        for (int x = -30; x <= 30; x += 6)
            Place("Buildings/Obstacles/Forest/Model/Prefab/Lv_01.prefab", x, 30);
    }

    private static string Building(string model, string form) =>
        $"Buildings/Facilities/{model}/Model/Prefab/{form}.prefab";

    /// <summary>
    /// Builds the model from generated content, not from a file on disk. An unknown path throws.
    /// </summary>
    private static Model Read(string path) => ModelFile.Read(Items[path].Make());

    /// <summary>
    /// Takes the position in map cells and the yaw in degrees, and records the copy for the
    /// triangle count.
    /// </summary>
    private SceneObject Place(string path, float x = 0, float z = 0, float yaw = 0)
    {
        var model = Read(path);
        // Replaces texture paths with decoded textures before Build uses the nodes. The right side
        // is evaluated first, so the path is read before it is cleared.
        foreach (var node in model.Root.Subtree().Where(node => node.TexturePath.Length > 0))
            (node.Material!.MainTexture, node.TexturePath) = (Texture.FromEncoded(Items[node.TexturePath].Make()), "");
        var copy = Scenes.Active.Add(model.Build().CloneDormant());
        // Everything but a terrain scene is raised slightly off the ground.
        copy.Transform.Position = new Vector3(x * Cell, AssetPath.IsScene(path) ? 0 : .01f, z * Cell);
        copy.Transform.Rotation = Quaternion.Euler(new Vector3(0, yaw, 0));
        placed.Add(copy);
        return copy;
    }

    private static Transform Part(SceneObject model, string name) =>
        model.GetComponentsInChildren<Transform>().First(part => part.SceneObject.Name == name);

    /// <summary>
    /// Sets the fill level on animators that have the behaviour and passes over the rest, so it can
    /// be called on any building. The change shows only after Run.
    /// </summary>
    private static void Fill(SceneObject model, float rate)
    {
        foreach (var animator in model.GetComponentsInChildren<Animator>())
            animator.GetBehaviour<FluctuationBehaviour>()?.Fluctuation(animator, 0, rate);
    }

    private static void Run(float seconds)
    {
        // Rounding gives whole frames, so .2 seconds is 12 ticks even if the product comes out
        // slightly above 12.
        for (int frame = 0; frame < MathF.Round(seconds * 60); frame++)
            Host.Tick(1 / 60f);
    }
}
