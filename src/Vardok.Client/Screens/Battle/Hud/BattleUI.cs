/*
 * Runs the deck, the taps on the map and the play speed during a battle. OnDeckSelected creates
 * the cards and closes them to the pointer; OnBattleStart opens them again, except in a replay,
 * and selects the first. From then on OnTap hands the tapped point to the ICommandButton of the
 * active toggle and raises OnCommand if it was accepted. The list units is indexed by deck slot,
 * with null for an empty one, so it has to keep the order of AttackVardoks. OnDeckSelected appends
 * to it, so a second call would add the deck twice.
 */
namespace Vardok.Client;

/// <summary>The battle's controls: the deck's cards, the taps and drags on the map, and the play speed.</summary>
public sealed partial class BattleUI : MapUI, IViewDidAddHandler
{
    /// <summary>
    /// Index 0 is the speed at the start and after a release, index 1 the one while the button is
    /// held, which the hint also quotes.
    /// </summary>
    private static readonly float[] battleSpeedDefine = [1, 2];

    [NotCloned]
    private readonly List<UnitIcon?> units = [];

    /// <summary>
    /// Only the graphics that took the pointer when the cards were built, so that OnBattleStart
    /// does not make mere decoration catch taps.
    /// </summary>
    [NotCloned]
    private readonly List<Graphic> unitIconGraphics = [];

    private UnitIcon slotTemplate = null!;
    private SceneObject emptySlotTemplate = null!;
    private Transform deckRoot = null!;
    private ToggleGroup deckToggle = null!;
    private CustomText replayText = null!;
    private Animator startAnimator = null!;
    private Animator skillAlart = null!;
    private CustomText alartText = null!;
    private int battleSpeedIndex;
    /// <summary>
    /// Tells OnViewDidAdd whether CreateCard has already run and may have shown the supporter's
    /// card, which must then stay visible.
    /// </summary>
    private bool deckFixed;

    /// <summary>One of the two commands of a deck slot.</summary>
    public interface ICommandButton
    {
        /// <summary>Gives the command at a point of the map; when accepted, it runs on the next logical step.</summary>
        bool Exec(Vector3 position);

        /// <summary>Repeats a recorded command, without the checks.</summary>
        void ReplayExec(Vector3 position);

        /// <summary>
        /// Called by CreateCard with the card and its deck slot, before the button can be given a
        /// command.
        /// </summary>
        void Setup(UnitIcon unitIcon, int index);
    }

    public UnitIcon SupporterUnit { get; private set; } = null!;

    /// <summary>The card of each deck slot; null for an empty one.</summary>
    public IReadOnlyList<UnitIcon?> UnitIcons => units;

    /// <summary>Raised for every command of the player's that was accepted.</summary>
    public CommandEvent OnCommand { get; } = new();

    private static BattleManager Battle => BattleManager.Instance;

    private static bool IsReplay => Battle.Mode == BattleManager.BattleMode.Replay;

    private IEnumerable<UnitIcon> Cards => units.OfType<UnitIcon>();

    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        Battle.OnUnitLostAll.AddListener(slot => units[slot]?.Interactable = false);
        // A negative SupporterIndex means that the deck has no supporter.
        if (!deckFixed || Battle.BattleData.SupporterIndex < 0)
            SupporterUnit.SetActive(false);
        UpdatePlaySpeed();
    }

    /// <summary>Lays out the cards, which ignore the pointer until the battle starts.</summary>
    public void OnDeckSelected(IEnumerable<UnitIcon>? unitIcons = null)
    {
        deckFixed = true;
        for (var slot = 0; slot < Battle.BattleData.AttackVardoks.Count; slot++)
            units.Add(CreateCard(slot));

        // Has to be collected before the flags are cleared, since the filter reads them;
        // afterwards the list would stay empty and the cards would never react.
        unitIconGraphics.AddRange(
            Cards.SelectMany(card => card.GetComponentsInChildren<Graphic>()).Where(graphic => graphic.RaycastTarget)
        );
        unitIconGraphics.ForEach(graphic => graphic.RaycastTarget = false);
        Battle.OnDamage.AddListener(OnDamage);
    }

    public void OnBattleStart()
    {
        startAnimator.SetTrigger("Gradation");
        deckRoot.GetComponentInParent<Canvas>()!.SortingLayer = SortingLayer.Default;
        if (!IsReplay)
            unitIconGraphics.ForEach(graphic => graphic.RaycastTarget = true);
        // Gives the first tap on the map a command to run. The supporter's card has ButtonMode off
        // and is passed over.
        Cards.FirstOrDefault(card => card.ButtonMode)?.VardokToggle.IsOn = true;
    }

    public void OnTap(Vector2 position)
    {
        if (IsReplay || deckToggle.ActiveToggle is not { } selected || !PlaneToRayPosition(position, out var point))
            return;
        // While a skill is armed, a tap fires it only from inside the circle; a tap elsewhere is
        // ignored without a warning.
        if (IsSkillArmed && !IsInSkillRange(position))
            return;

        var button = selected.GetComponent<ICommandButton>()!;
        // A skill is aimed at the middle of its circle, wherever in it the tap fell. With no
        // circle shown, the command gets the tapped point.
        if (button.Exec(skillRangeObject?.Transform.Position ?? point))
            OnCommand.Invoke(button);
        else if (button is VardokButton deploy)
            RefuseDeploy(deploy.Refusal(point));
    }

    public void AddZoom(float changeValue) => SetZoomDistance(ZoomDistance + changeValue);

    /// <summary>Moves the selection on when the button has deployed its last tank.</summary>
    public void ChangeSelectedVardok(VardokButton button)
    {
        if (button.Remaining > 0 || button.IsSupporter)
            return;

        // Searches from slot 0, not onward from the spent card. With 0, 2, 0 and 3 tanks left and
        // slot 2 just used up, slot 1 is selected. If no card qualifies, all toggles go off and
        // OnTap has nothing to run.
        var next = Cards.FirstOrDefault(card =>
            !card.VardokToggle.IsOn && DeployButtonOf(card) is { Remaining: > 0, IsSupporter: false }
        );
        if (next != null)
            next.VardokToggle.IsOn = true;
        else
            deckToggle.SetAllTogglesOff();
    }

    /// <summary>
    /// An empty slot or an index outside the deck, such as the -1 for an unknown record, is
    /// ignored.
    /// </summary>
    public void UpdateEntry(int index)
    {
        if (units.ElementAtOrDefault(index) is { } card)
            DeployButtonOf(card).DispUpdate();
    }

    public void UpdateEntry(UserVardokStruct data) => UpdateEntry(Battle.BattleData.AttackVardoks.IndexOf(data));

    /// <summary>
    /// Steps the speed on a PC only, so that elsewhere a click does not undo what press and release
    /// have set.
    /// </summary>
    public void OnClickPlaySpeed()
    {
        if (PlatformHelper.IsPC)
            ChangePlaySpeed();
    }

    public void OnDownPlaySpeed() => HoldPlaySpeed(1);

    public void OnUpPlaySpeed() => HoldPlaySpeed(0);

    public void ChangePlaySpeed()
    {
        if (Battle.IsEnded())
            return;
        // Wraps round, so with two speeds index 0 goes to 1 and 1 back to 0.
        battleSpeedIndex = (battleSpeedIndex + 1) % battleSpeedDefine.Length;
        UpdatePlaySpeed();
    }

    /// <summary>
    /// Sets the frame service and the label from the same index, so that they agree. Once the
    /// battle has ended, neither is touched.
    /// </summary>
    public void UpdatePlaySpeed()
    {
        if (Battle.IsEnded())
            return;
        var speed = battleSpeedDefine[battleSpeedIndex];
        FrameUpdateService.Instance.PlaySpeed = speed;
        replayText.SetTextParams(speed);
    }

    private static VardokButton DeployButtonOf(UnitIcon card) => card.VardokToggle.GetComponent<VardokButton>()!;

    private void HoldPlaySpeed(int index)
    {
        // The button also lets go when its screen is taken down, after the director has gone.
        if (!PlatformHelper.IsSP || !BattleManager.Valid)
            return;
        battleSpeedIndex = index;
        UpdatePlaySpeed();
    }

    private UnitIcon? CreateCard(int slot)
    {
        var deck = Battle.BattleData;
        if (deck.AttackVardoks[slot] == null)
        {
            // The placeholder keeps the slot's place in the row, while the null returned keeps its
            // place in units.
            emptySlotTemplate.Clone(deckRoot);
            return null;
        }

        var isSupporter = slot == deck.SupporterIndex;
        var card = isSupporter ? SupporterUnit : slotTemplate.CloneObject(deckRoot);
        card.SetActive(true);
        card.ConditionEnable = false;
        StartRoutine(card.Setup(deck.AttackVardoks[slot], deck.AttackCharacters[slot]));
        // Inactive objects are searched too, so a command whose toggle is hidden at the moment is
        // still set up.
        foreach (var button in card.GetComponentsInChildren<ICommandButton>(includeInactive: true))
            button.Setup(card, slot);
        DeployButtonOf(card).OnCreateVardok = ChangeSelectedVardok;

        // Tank and skill toggles share one group across the deck, so arming a skill releases the
        // chosen deployment and the reverse. The supporter's toggles stay out and do not disturb
        // the selection.
        if (!isSupporter)
            card.VardokToggle.Group = card.SkillToggle.Group = deckToggle;
        card.ButtonMode = !isSupporter;
        card.ShowsCommandHints = !IsReplay;
        return card;
    }

    private void OnDamage(IDamage damage, IDefenseObject target)
    {
        // Only a result of 0 or more is a slot; for anything else the cards are left alone.
        if (Battle.CheckUnitAllLost(target) is >= 0 and var slot)
            units[slot]?.DamageIcon();
    }

    /// <summary>Carries the button whose command was accepted.</summary>
    public sealed class CommandEvent : Signal<ICommandButton>;
}
