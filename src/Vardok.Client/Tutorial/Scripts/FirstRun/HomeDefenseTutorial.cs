using Vardok.Client.View.Home;

namespace Vardok.Client;

/// <summary>
/// The first defence: an enemy tank drives up to the base and the new tower shoots it to pieces. The battle's director
/// comes with the script, switched off, because the home screen has none of its own; it lives only as long as the
/// script does.
/// </summary>
public sealed class HomeDefenseTutorial : TutorialObject<StartTutorialProgress>
{
    /// <summary>Halfway between the tower and the place where the tank appears, so that both are seen.</summary>
    private Vector3 lookPosition;

    /// <summary>As near as the map goes without labelling its buildings, which would hide the shots.</summary>
    private float zoomValue = 0.2f;

    /// <summary>The battle's director and its units, off until the tank comes.</summary>
    private SceneObject battle = null!;

    public override bool CanTutorialStart() => true;

    /// <summary>The director is built off: built on, it would have the home map build its buildings for a battle.</summary>
    public static Component[] Parts(HomeDefenseTutorial script)
    {
        var director = BattleManager.Build(withLog: false);
        script.battle = director.SceneObject;
        script.battle.SetActive(false);
        return [director];
    }

    protected override void OnInitialize() { }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    protected override void OnDestroyed()
    {
        if (battle != null)
            battle.Destroy();
        base.OnDestroyed();
    }

    private static MapManager Map => MapManager.Instance;

    private IEnumerator OnCallCoroutine_Defense_Message01()
    {
        yield return WaitGuideMessage(TextId.tutorial018);
        yield return StartBattle();

        var tower = Map.BuildingList.First(building => building.Data.BuildingTypeId == BuildingTypeId.GuardTower);
        tower.GaugeText.SetActive(false);

        var data = TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;
        var position = MapManager.GetPosition(new CellPosition(data.EnemyVardokX, data.EnemyVardokY));

        var mapInput = MapOnlyInput.MapInput;
        lookPosition = Vector3.Lerp(tower.CachedTransform.Position.WithY(MapManager.MapFloorY), position, 0.5f);
        mapInput.SetZoomDistance(zoomValue);
        mapInput.SetLookAt(lookPosition);

        var enemy = VardokManager.Instance.CreateVardok(
            position,
            data.EnemyVardok,
            null,
            BattleManager.BattleGroup.Attacker,
            null,
            -1
        );

        var input = MapOnlyInput.SwitchOff(mapInput);
        mapInput.InterruptTapBuilding = _ => null;
        try
        {
            yield return Wait.While(() => enemy.Hp > 0);
            yield return Wait.Seconds(1);
        }
        finally
        {
            MapOnlyInput.Restore(input, mapInput);
            mapInput.InterruptTapBuilding = null;
        }
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Defense_Message02()
    {
        yield return WaitGuideMessage(TextId.tutorial019);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Defense_Finish()
    {
        NextProgress();
        yield break;
    }

    /// <summary>
    /// Switches the director on in the world beside the map, where units and shots are placed, hands it the buildings
    /// that stand already, and lets the units find their ways among them. Turrets that turn are shown by their own
    /// parts rather than merged into the map's meshes.
    /// </summary>
    private IEnumerator StartBattle()
    {
        battle.Transform.SetParent(Map.Transform.Parent, keepWorldPlacement: false);
        battle.SetActive(true);
        yield return TutorialWaits.Until(() => BattleManager.Instance.Initialized);

        foreach (var facility in Map.BuildingList.OfType<Facility>())
        {
            BattleManager.RegistBattleObject(facility);
            if (facility is IAttackObject)
                Map.Separate(facility);
        }
        PathFinder.Active?.Scan();
    }
}
