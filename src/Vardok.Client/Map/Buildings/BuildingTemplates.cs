/*
 * Assembles the scene object that stands for a building role, in three editions: plain, for the
 * player's own base, and for battle. Plain does the shared work; Operable and Battle both start
 * from its result and then add behaviours or switch one off. Within Plain, AddBuilding comes
 * first, because the later steps look for the component it has put on the object. PathTag then
 * decides whether the building's ground gets a PathArea at all. Nothing is kept between calls, so
 * a change to one edition's object does not reach the others.
 */
using static Vardok.Client.DefenseFacility.AttackSeType;
using Role = Vardok.Structs.Config.BuildingRoleTypeId;

namespace Vardok.Client;

/// <summary>The object that the buildings of each role are copied from.</summary>
internal static class BuildingTemplates
{
    /// <summary>A building that only stands there, as on a visit.</summary>
    public static SceneObject Plain(Role role)
    {
        var o = new SceneObject($"{role}");
        AddBuilding(o, role);
        if (PathTag(role) is { } tag)
            o.AddComponent<PathArea>().Tag = tag;
        // Asks for the component instead of naming roles, so a building class derived from
        // LinkFacility gets its links without a change here.
        if (o.GetComponent<LinkFacility>() is not null)
            o.AddComponent<LinkBehaviour>();
        if (role is Role.FreightTrain or Role.RailwayGun)
        {
            // AttackRange looks for the RailwayBehaviour on its attacker and adds its heading to
            // the record's angle. Without it, a railway gun's range would be drawn as if its
            // heading were 0.
            o.AddComponent<PathRequester>();
            o.AddComponent<RailwayBehaviour>();
        }

        return o;
    }

    /// <summary>A building of the player's own base.</summary>
    public static SceneObject Operable(Role role)
    {
        var o = Plain(role);
        HomeBehaviours.AddTo(o, role);
        return o;
    }

    public static SceneObject Battle(Role role)
    {
        var o = Plain(role);

        // The freight train wanders by chance, which no replay could repeat.
        o.GetComponent<FreightTrainFacility>()?.Enabled = false;
        return o;
    }

    /// <summary>What the building's ground is to a tank that looks for its way; null where it is no hindrance.</summary>
    private static int? PathTag(Role role) =>
        role switch
        {
            Role.Mine or Role.Rail or Role.TradeField or Role.FreightTrain or Role.RailwayGun => null,
            Role.Gate => MapHelper.GatePathGraphTag,
            Role.Forest or Role.Obstacle => MapHelper.SceneryPathGraphTag,
            _ => MapHelper.VardokPathGraphTag,
        };

    /// <summary>
    /// A role without an arm here throws before PathTag is asked, whose default arm would accept it
    /// and return VardokPathGraphTag. A new role therefore needs an arm here and a deliberate
    /// choice there.
    /// </summary>
    private static Building AddBuilding(SceneObject o, Role role) =>
        role switch
        {
            Role.Headquarters => o.AddComponent<HeadquartersFacility>(),
            Role.ResourceProduction => o.AddComponent<ProductionFacility>(),
            Role.ResourceStorage => o.AddComponent<StorageFacility>(),
            Role.GiftProduction => o.AddComponent<ManufactureFacility>(),
            Role.GiftStorage => o.AddComponent<DormitoryFacility>(),
            Role.FreightTrain => o.AddComponent<FreightTrainFacility>(),
            Role.Wall => o.AddComponent<WallFacility>(),
            Role.Gate => o.AddComponent<GateFacility>(),
            Role.Rail => o.AddComponent<RailFacility>(),
            Role.TradeField => o.AddComponent<TradeFieldFacility>(TradeFieldFacility.AddEffects),
            Role.GuardTower => GuardTower(o),
            Role.Cannon => Gun<CannonFacility>(o, pitch: (9, 15), strongFrom: 4, [Middle, Middle, Middle, Strong]),
            Role.AntitankGun => Gun<AntitankGunFacility>(
                o,
                pitch: (0, 4),
                strongFrom: 6,
                [Weak, Weak, Middle, Middle, Middle, Strong]
            ),
            Role.RailwayGun => RailwayGun(o),
            Role.Mine => o.AddComponent<MineFacility>(),
            Role.AntiaircraftGun => Gun<AntiaircraftGunFacility>(o, pitch: (4, 14), strongFrom: 0, [Weak]),
            Role.Tochka => Bunker(o),
            Role.Factory => o.AddComponent<FactoryFacility>(),
            Role.Hangar => o.AddComponent<HangarFacility>(),
            Role.Laboratory => o.AddComponent<LaboratoryFacility>(),
            Role.Communication => o.AddComponent<CommunicationFacility>(),
            Role.DefenseBase => o.AddComponent<DefenseBaseFacility>(),
            Role.Forest => o.AddComponent<Forest>(),
            Role.Obstacle => o.AddComponent<RemovalObject>(),
            _ => throw new ArgumentOutOfRangeException(nameof(role), role, null),
        };

    /// <summary>
    /// Puts together what these guns share; the pitch limits go to the RotateController, not to the
    /// gun. For the cannon and the antitank gun, strongFrom equals the place of Strong in the sound
    /// list, counted from one: fourth of four and sixth of six.
    /// </summary>
    private static T Gun<T>(
        SceneObject o,
        (float Min, float Max) pitch,
        int strongFrom,
        DefenseFacility.AttackSeType[] sounds
    )
        where T : GunFacility, new()
    {
        var gun = o.AddComponent<T>();
        gun.levelOfStrongSe = strongFrom;
        gun.AttackSeList = [.. sounds];
        o.AddComponent<NearAttackBehaviour>();
        AddTurret(o, pitch);
        return gun;
    }

    /// <summary>The bunker fires through a slit, and its rubble shields it once it is half destroyed.</summary>
    private static AllianceBunkerFacility Bunker(SceneObject o)
    {
        var bunker = Gun<AllianceBunkerFacility>(o, pitch: (0, 3), strongFrom: 1, [Strong]);
        // The limit also changes the range display: AttackRange halves it to 90 and draws only
        // that arc, without the front fan. A bunker that faces 30 has its arc start at 30 - 90 +
        // 360 = 300 degrees and run for 180.
        bunker.AttackLimitAngle = 180;
        bunker.useHalfHpModel = true;
        bunker.halfHpRate = 0.8f;
        return bunker;
    }

    /// <summary>
    /// Gives the tower TURRET_NUM RotateControllers on one object, so a plain GetComponent finds
    /// just one of them. Unlike with AddTurret, the pitch limits are set on the tower and not on
    /// the controllers.
    /// </summary>
    private static GuardTowerFacility GuardTower(SceneObject o)
    {
        var tower = o.AddComponent<GuardTowerFacility>();
        tower.AttackSeList = [MachineGun];

        // Direct fire runs the scale backwards: the guns look down steeply at what is near.
        tower.pitchAngleMin = -8;
        // The maximum is the smaller number here. Code that clamps between the two has to sort
        // them first, since Math.Clamp throws when its minimum exceeds its maximum.
        tower.pitchAngleMax = -35;
        o.AddComponent<NearAttackBehaviour>();
        for (var i = 0; i < GuardTowerFacility.TURRET_NUM; i++)
            o.AddComponent<RotateController>();
        return tower;
    }

    /// <summary>
    /// Does not go through Gun, so it gets no NearAttackBehaviour; its path and railway components
    /// follow in Plain.
    /// </summary>
    private static RailwayGunFacility RailwayGun(SceneObject o)
    {
        var gun = o.AddComponent<RailwayGunFacility>();
        gun.AttackSeList = [Strongest];
        AddTurret(o, pitch: (15, 38));
        return gun;
    }

    private static void AddTurret(SceneObject o, (float Min, float Max) pitch)
    {
        var turret = o.AddComponent<RotateController>();
        (turret.PitchAngleMin, turret.PitchAngleMax) = pitch;
    }
}
