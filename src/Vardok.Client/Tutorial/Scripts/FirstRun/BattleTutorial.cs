namespace Vardok.Client;

/// <summary>
/// The first battle, on the battle screen: the deck is confirmed, the first tank deployed on a marked cell, its
/// officer's skill fired, and the battle watched to its result. Retreat is not offered.
/// </summary>
public sealed class BattleTutorial : TutorialObject<StartTutorialProgress>, IViewDidAddHandler
{
    /// <summary>The seconds for which the skill's effect is watched before the guide speaks again.</summary>
    private const float SkillWatchSeconds = 5;

    /// <summary>The seconds in which the camera glides to the deploy area.</summary>
    private const float LookSeconds = 0.6f;

    /// <summary>The cell of the tutorial base's deploy area that is marked, in front of its headquarters.</summary>
    private static readonly Vector2 ArrowCell = new(36, 26);

    /// <summary>
    /// How far above the tank's card the skill arrow stands: over the officer's card and its "Skill ready" tag, so
    /// that it points down at both and covers neither.
    /// </summary>
    private const float SkillArrowStandoff = 104;

    /// <summary>How high the guide's balloon stands from the middle of the screen while the deck is chosen: above the deck.</summary>
    private const float GuideAboveDeck = 4;

    /// <summary>How high it stands once the battle is on: above the unit cards and their tags.</summary>
    internal const float GuideAboveCards = -68;

    /// <summary>How far the view's middle stands in front of the tanks, so that they show above the guide's balloon.</summary>
    private const float TankViewLead = 5 * MapManager.CellSize;

    /// <summary>Cells that the ground mark of the deploy cell spans, each way.</summary>
    private const float MarkCells = 3;

    private TutorialArrow battleStartArrow = null!;
    private TutorialArrow vardokArrow = null!;
    private TutorialArrow skillArrow = null!;

    /// <summary>Between the deploy area and the base, so that both are in view.</summary>
    private Vector3 lookPosition = MapManager.GetPosition(new CellPosition(36, 28));

    private SceneObject worldArrowPrefab = null!;
    private SceneObject cellMarkPrefab = null!;
    private RectTransform? deployArrow;
    private SceneObject? deployMark;
    private Vector2 worldArrowCellPosition = ArrowCell;
    private Vector3 worldArrowOffset = new(0, 0.45f, 0);

    [NotCloned]
    private List<CustomToggle> toggles = [];

    public override bool CanTutorialStart() => true;

    /// <summary>The arrows above the click area, and the templates of the map's marks.</summary>
    public static Component[] Parts(BattleTutorial script)
    {
        script.worldArrowPrefab = HomeCollectTutorial.WorldArrow();
        script.cellMarkPrefab = HomeCollectTutorial.GroundFrame();
        return
        [
            script.battleStartArrow = TutorialTemplate.Arrow("BattleStartArrow"),
            script.vardokArrow = TutorialTemplate.Arrow("VardokArrow"),
            script.skillArrow = TutorialTemplate.Arrow("SkillArrow", standoff: SkillArrowStandoff),
        ];
    }

    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent) =>
        ViewService.Instance.GetView<BattleView>()!.RetireButton.Interactable = false;

    protected override void OnInitialize()
    {
        battleStartArrow.Visible = false;
        vardokArrow.Visible = false;
        skillArrow.Visible = false;
        PlaceGuide(GuideAboveDeck);
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private static BattleManager Director => BattleManager.Instance;

    private static BattleUI Hud => Scenes.FindComponents<BattleUI>().First();

    private static UnitIcon FirstIcon => Hud.UnitIcons.First(icon => icon != null)!;

    /// <summary>One click closes the text, which leaves the enemy base in view, and one more, with nothing shown, goes on.</summary>
    private IEnumerator OnCallCoroutine_Battle_Message02()
    {
        yield return WaitGuideMessageAbout(
            [GuideSubject.Buildings(() => MapManager.Instance.BuildingList)],
            TextId.tutorial116
        );
        ClickEnable = true;
        yield return WaitClick();
        ClickEnable = false;
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_Message03()
    {
        yield return TutorialWaits.View<BattleDeckSelectView>();
        yield return WaitGuideMessage(TextId.tutorial033);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_StartButton()
    {
        yield return WaitGuideMessage(TextId.tutorial124);
        var sortie = ViewService.Instance.GetView<BattleDeckSelectView>()!;
        yield return WaitClickButton(battleStartArrow, sortie.BattleStartButton);
        yield return TutorialWaits.Until(() => Director.State == BattleManager.BattleState.In);

        toggles = [.. Hud.UnitIcons.OfType<UnitIcon>().Select(icon => icon.VardokToggle)];
        SetTogglesPickable(false);
        NextProgress();
    }

    /// <summary>She speaks of the lit ground and the selected tank, and her balloon leaves both in view.</summary>
    private IEnumerator OnCallCoroutine_Battle_Message04()
    {
        Director.Pause(pause: true, stopControl: false, animatorEnable: false);
        CameraHelper.Dolly(lookPosition, CameraService.Instance.GetDist(), LookSeconds, focal: false);
        PlaceGuide(GuideAboveCards);
        var icon = FirstIcon.RectTransform;
        yield return WaitGuideMessageAbout(
            [GuideSubject.OnMap(DeployGround), GuideSubject.Of(icon)],
            TextId.tutorial115
        );
        NextProgress();
    }

    /// <summary>The map's arrow and the marked cell stand for this step alone; the tank's card stays selected.</summary>
    private IEnumerator OnCallCoroutine_Battle_VardokArrangement()
    {
        MarkTheDeployCell();
        TutorialArrow.LogTarget("DeployCell", MapManager.GetPosition(DeployCell));
        ClickEnable = false;

        try
        {
            yield return WaitCommand<VardokButton>();
        }
        finally
        {
            deployArrow?.SceneObject.Destroy();
            deployMark?.Destroy();
            (deployArrow, deployMark) = (null, null);
        }
        Director.Pause(pause: false, stopControl: true, animatorEnable: false);
        SetTogglesPickable(true);
        NextProgress();
    }

    private CellPosition DeployCell => new((int)worldArrowCellPosition.X, (int)worldArrowCellPosition.Y);

    /// <summary>Marks the cell with the map's arrow and a frame on the ground around it.</summary>
    private void MarkTheDeployCell()
    {
        var arrow = SceneObjectHelper.Instantiate(worldArrowPrefab, LayerHelper.GetWorldCanvas().Transform);
        arrow.GetComponent<Billboard>()!.Transform.Position = MapManager.GetPosition(DeployCell) + worldArrowOffset;
        deployArrow = arrow.RectTransform;
        deployMark = cellMarkPrefab.Clone(MapManager.Instance.Transform);
        deployMark.Transform.Position = MapManager.GetPosition(DeployCell);
        deployMark.Transform.LocalScale = new(MarkCells, 1, MarkCells);
    }

    /// <summary>The cells on which a tank may enter, and the marked one among them.</summary>
    private static IEnumerable<Vector3> DeployGround()
    {
        var zone = MapManager.Instance.EntryPlane.EntryPossibles;
        return GuideSubject.CornersOf(
            Enumerable.Range(0, zone.Length).Where(index => zone[index]).Select(index => new CellPosition(index))
        );
    }

    /// <summary>The ground around the player's tanks that stand, and up to their turrets' height.</summary>
    private static IEnumerable<Vector3> Tanks()
    {
        foreach (var tank in VardokManager.Instance.Vardoks)
        {
            if (tank == null || tank.Hp <= 0 || tank.BattleGroup != BattleManager.BattleGroup.Attacker)
                continue;
            var at = tank.Transform.Position;
            foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            {
                var corner = at + new Vector3(x, 0, z) * MapManager.CellSize;
                yield return corner;
                yield return corner + new Vector3(0, MapManager.CellSize, 0);
            }
        }
    }

    /// <summary>The rim of the skill's circle, while it is open.</summary>
    private static IEnumerable<Vector3> SkillCircleRim()
    {
        const int Points = 24;
        if (Hud.SkillCircle is not var (middle, radius))
            yield break;
        for (var i = 0; i < Points; i++)
        {
            var angle = i * MathF.Tau / Points;
            yield return middle + new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * radius;
        }
    }

    /// <summary>Waits while the tank advances; a battle that ends before the charge goes straight to its result.</summary>
    private IEnumerator OnCallCoroutine_Battle_Message05()
    {
        var icon = FirstIcon;
        yield return TutorialWaits.Until(() => icon.CanSkillUse() || Director.IsEnded());
        if (Director.IsEnded())
        {
            SetProgress((int)StartTutorialProgress.Battle_BattleResult);
            yield break;
        }

        Director.Pause(pause: true, stopControl: false, animatorEnable: false);
        LookAtTanks();
        yield return WaitGuideMessage(TextId.tutorial037);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_CharacterSelection()
    {
        var icon = FirstIcon;
        yield return WaitClickButton(skillArrow, icon.SkillToggle, icon.SceneObject, icon.VardokRoot);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_Message06()
    {
        yield return WaitGuideMessageAbout([GuideSubject.OnMap(SkillCircleRim)], TextId.tutorial038);
        ClickEnable = false;
        SetTogglesPickable(false);
        try
        {
            yield return WaitCommand<SkillButton>();
        }
        finally
        {
            SetTogglesPickable(true);
        }

        Director.Pause(pause: false, stopControl: true, animatorEnable: false);
        yield return Wait.Seconds(SkillWatchSeconds);
        Director.Pause(pause: true, stopControl: true, animatorEnable: false);
        NextProgress();
    }

    /// <summary>She leaves in view the tanks that are to finish the job.</summary>
    private IEnumerator OnCallCoroutine_Battle_Message07()
    {
        yield return WaitGuideMessageAbout([GuideSubject.OnMap(Tanks)], TextId.tutorial039);
        Director.Pause(pause: false, stopControl: true, animatorEnable: false);
        ClickEnable = false;
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_BattleResult()
    {
        yield return TutorialWaits.View<BattleResultView>();
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Battle_Message08()
    {
        var result = ViewService.Instance.GetView<BattleResultView>()!;
        yield return TutorialWaits.Until(() => result.IsEndState(BattleResultView.ResultState.Exp));
        var officers = result
            .GetComponentsInChildren<ResultCharacter>()
            .Select(card => GuideSubject.Of(card.RectTransform));
        yield return WaitGuideMessageAbout([.. officers], TextId.tutorial040);
        ClickEnable = false;
        NextProgress();
    }

    /// <summary>Waits for an accepted command of one kind; the listeners of the tutorial are the only ones added.</summary>
    private static IEnumerator WaitCommand<TButton>()
        where TButton : BattleUI.ICommandButton
    {
        var hud = Hud;
        var given = false;
        hud.OnCommand.AddListener(button => given |= button is TButton);
        try
        {
            yield return TutorialWaits.Until(() => given);
        }
        finally
        {
            hud.OnCommand.RemoveAllListeners();
        }
    }

    /// <summary>
    /// The skill's circle opens in the middle of the view, so the view is brought to where the tanks are, with its
    /// middle a little towards the eye, so that the tanks stand above the guide's balloon.
    /// </summary>
    private static void LookAtTanks()
    {
        var tanks = VardokManager.Instance.Vardoks.Where(tank => tank != null && tank.Hp > 0).ToList();
        if (tanks.Count == 0)
            return;
        var middle = tanks.Aggregate(Vector3.Zero, (sum, tank) => sum + tank.Transform.Position) / tanks.Count;
        var rig = CameraService.Instance;
        var toEye = rig.CameraTransform.Position - rig.LookAt.Position;
        var lead = Vector3.Normalize(toEye with { Y = 0 }) * TankViewLead;
        CameraHelper.Dolly(new Vector3(middle.X, 0, middle.Z) + lead, rig.GetDist(), LookSeconds, focal: false);
    }

    private void PlaceGuide(float height) => Guide.RectTransform.AnchoredPosition = new(0, height);

    private void SetTogglesPickable(bool pickable)
    {
        foreach (var toggle in toggles.Where(toggle => toggle.TargetGraphic != null))
            toggle.TargetGraphic!.RaycastTarget = pickable;
    }
}
