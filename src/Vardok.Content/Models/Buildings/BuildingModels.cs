/*
 * Turns a building kind and a grade into a finished piece. Standing is the common path: it opens
 * the body part through Body, lays a plot where the kind has one, then runs the builder looked up
 * by type. Posed and Ruin both lean on it, the first replacing a few kinds and turning the result,
 * the second handing a hostile version to Damage. Parts opened on the kit nest until they are
 * disposed, so the order of the using statements decides what hangs below what.
 */
using Vardok.Structs.Config;
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>Chooses the model of each kind of building and stands it on its plot.</summary>
public static class BuildingModels
{
    /// <summary>
    /// Shared by Plot, which builds the slab up to it, and Standing, which lifts the building by
    /// it; the two have to agree.
    /// </summary>
    private const float PlotHeight = .07f;

    /// <summary>The whole building; all of it hangs below one "body", which is what the building's facing turns.</summary>
    public static Piece Standing(BuildingKind kind, Grade grade) =>
        Body(kit =>
        {
            bool onPlot = !kind.IsObstacle && !kind.IsTrain && kind.Size > 1;
            if (onPlot)
                Plot(kit, kind, grade);
            // Opened after Plot, so that the lift applies to the building and not to its slab.
            using var raised = kit.At(y: onPlot ? PlotHeight : 0);
            Builder(kind.Type)(kit, grade);
        });

    /// <summary>The building as lists picture it: guns turned to the viewer, walls in a row, trains on a track.</summary>
    public static Piece Posed(BuildingKind kind, Grade grade)
    {
        var model = kind.Type switch
        {
            BuildingTypeId.Wall or BuildingTypeId.Gate => Body(kit =>
                WallModels.Run(kit, grade, kind.Type == BuildingTypeId.Gate)
            ),
            BuildingTypeId.Rail => Body(kit => RailwayModels.Track(kit, 2, gunStart: false)),
            BuildingTypeId.TradeField => Body(RailwayModels.Tunnel),
            _ => Standing(kind, grade),
        };
        // Only the root piece's own faces are taken, so the track lies outside the body and does
        // not hang from it.
        if (kind.IsTrain)
            model.Faces = Build(kit => RailwayModels.Line(kit, [new(0, 0, -2.3f), new(0, 0, 2.3f)], 8)).Faces;
        // Gun barrels are built towards +z while doors face -z, hence the half turn. On other
        // kinds only a turret is turned, if there is one, and 165 leaves it 15 degrees off
        // straight.
        if (kind.IsTrain || kind.Type == BuildingTypeId.Tochka)
            model.Rotation = Turn(180);
        else if (model.Find("turret") is { } turret)
            turret.Rotation = Turn(165);
        return model;
    }

    /// <summary>
    /// A ruin is made from half of TopLevel, rounded up: 12 gives 6, 5 gives 3 and 1 gives 1. A
    /// mine skips this and leaves a crater.
    /// </summary>
    public static Piece Ruin(BuildingKind kind) =>
        kind.Type == BuildingTypeId.Mine
            ? Damage.Crater()
            : Damage.Ruin(
                Standing(kind, kind.GradeAt((kind.TopLevel + 1) / 2, hostile: true)),
                kind.IsTrain ? 2 : kind.Size,
                kind.Size
            );

    public static Piece Body(Action<MeshKit> build) =>
        Build(kit =>
        {
            using var body = kit.Part("body");
            build(kit);
        });

    /// <summary>
    /// A new building type needs an arm here, or Standing throws for it. Arms that take (kit, _)
    /// ignore the grade.
    /// </summary>
    private static Action<MeshKit, Grade> Builder(BuildingTypeId type) =>
        type switch
        {
            BuildingTypeId.Headquarters => HeadquartersModel.Build,
            BuildingTypeId.OilProduction => ResourceModels.Derrick,
            BuildingTypeId.OilTank => ResourceModels.OilTank,
            BuildingTypeId.MetalProduction => ResourceModels.Steelworks,
            BuildingTypeId.MetalTank => ResourceModels.MetalDepot,
            BuildingTypeId.GoldProduction => ResourceModels.GoldMine,
            BuildingTypeId.GoldTank => ResourceModels.GoldVault,
            BuildingTypeId.FreightTrain => RailwayModels.FreightTrain,
            BuildingTypeId.RailwayGun => RailwayModels.RailwayGun,
            BuildingTypeId.Rail => (kit, _) => RailwayModels.Track(kit, 1, gunStart: false),
            BuildingTypeId.Wall => WallModels.Post,
            BuildingTypeId.Gate => WallModels.Gate,
            BuildingTypeId.GuardTower => GunModels.GuardTower,
            BuildingTypeId.Cannon => GunModels.Cannon,
            BuildingTypeId.AntitankGun => GunModels.AntitankGun,
            BuildingTypeId.AntiaircraftGun => GunModels.AntiaircraftGun,
            BuildingTypeId.Tochka => GunModels.Bunker,
            BuildingTypeId.Mine => GunModels.Mine,
            BuildingTypeId.Factory => MilitaryModels.Factory,
            BuildingTypeId.Hangar => MilitaryModels.Hangar,
            BuildingTypeId.Laboratory => MilitaryModels.Laboratory,
            BuildingTypeId.Communication => MilitaryModels.SignalStation,
            BuildingTypeId.DefenseBase => MilitaryModels.DefenceBase,
            BuildingTypeId.FlowerShop => LeisureModels.FlowerShop,
            BuildingTypeId.ClothShop => LeisureModels.Tailor,
            BuildingTypeId.CakeShop => LeisureModels.Bakery,
            BuildingTypeId.Spa => LeisureModels.HotSpring,
            BuildingTypeId.Dormitory => LeisureModels.Dormitory,
            BuildingTypeId.Forest => (kit, _) => ObstacleModels.Forest(kit),
            BuildingTypeId.Rock => (kit, _) => ObstacleModels.Rock(kit),
            BuildingTypeId.Wood => (kit, _) => ObstacleModels.Tree(kit),
            BuildingTypeId.Bush => (kit, _) => ObstacleModels.Bush(kit),
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, "This kind of building has no model."),
        };

    /// <summary>The slab under a building, with a stud for each level; a gun's is round because its facing turns it.</summary>
    private static void Plot(MeshKit kit, BuildingKind kind, Grade grade)
    {
        using var ground = kit.OnGround();
        // Keeps the slab .08 inside the plot on each side: size 3 gives a half width of 1.42.
        float half = kind.Size / 2f - .08f;
        var kerb = grade.Pick(Earth * .88f, Paving * .92f, Slate * 1.1f, Brass);
        var stud = grade.Pick(Plaster, White, White, Red);
        var studs = Props.Slots(grade.Level, grade.Level * .22f);
        if (
            kind.Role
            is BuildingRoleTypeId.Cannon
                or BuildingRoleTypeId.AntitankGun
                or BuildingRoleTypeId.AntiaircraftGun
                or BuildingRoleTypeId.Tochka
        )
        {
            // The slab ends a Skin below PlotHeight, so the studs laid at PlotHeight do not share
            // a plane with its top.
            kit.Cylinder(kerb, 0, 0, 0, half + .06f, PlotHeight - Skin, 16, taper: .98f);
            kit.Disc(grade.Floor, 0, PlotHeight - Skin, 0, half - .12f, 16);
            // Bends the straight row of studs round the rim: an offset divided by the radius is an
            // angle in radians, so .22 along at a half of 1.42 is about 8.9 degrees from the
            // centre bearing of 225.
            foreach (var spot in studs.Select(along => Polar(225 + float.RadiansToDegrees(along / half), half - .06f)))
                kit.Disc(stud, spot.X, PlotHeight, spot.Z, .07f, 4);
            return;
        }
        kit.Box(kerb, 0, 0, 0, half * 2, PlotHeight - Skin, half * 2, taper: .99f);
        kit.Mark(grade.Floor, 0, PlotHeight - Skin, 0, half * 2 - .36f, half * 2 - .36f);
        foreach (float along in studs)
            kit.Disc(stud, -half + .1f, PlotHeight, along, .07f, 4);
    }
}
