/*
 * Shows one mission of the scout board and decides what a tap on it does. Setup fills the panel
 * from a status and may be called again with a newer one. OnClick either starts Claim, which asks
 * the server and completes the panel on an Ok answer, or looks up the mission's link type and runs
 * the matching move. Most moves go through LeaveBoard, which closes the open board and hands it
 * the next step to run.
 */
using System.Globalization;
using Vardok.Client.View.Factory;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Scout;

namespace Vardok.Client.View.ScoutMission;

/// <summary>One mission of the scout mission board: a tap claims it once attained, and otherwise leads to where it is done.</summary>
public sealed partial class ScoutMissionPanel : CachedBehaviour
{
    private ImageSelector imageSelector = null!;
    private CustomText remainingCountText = null!;
    private CustomText rewardQuantity = null!;
    private ResourceIcon rewardIcon = null!;
    private CustomText missionName = null!;
    private Animator panelAnimator = null!;
    private SceneObject clearEffectTemplate = null!;
    private Transform effectRoot = null!;
    private CustomButton button = null!;
    private UserMissionStatusStruct? missionStatus;
    private Action<ScoutMissionPanel>? onMissionClear;
    /// <summary>
    /// Set from a status that is already confirmed or after a successful claim; Setup resets it for
    /// a mission not yet confirmed.
    /// </summary>
    private bool completed;
    private Dictionary<MissionPanelLinkType, Action> moveMissionLinkActions = [];

    public bool IsComplete => completed;

    public UserMissionStatusStruct? MissionStatus => missionStatus;

    public CustomButton Button => button;

    /// <summary>
    /// Maps each link type to its move. OnClick ignores a type without an entry, and None has none
    /// on purpose of CanFollow.
    /// </summary>
    protected override void OnCreated() =>
        moveMissionLinkActions = new()
        {
            [MissionPanelLinkType.SearchAlliance] = MoveSearchAlliance,
            [MissionPanelLinkType.Laboratory] = MoveLaboratory,
            [MissionPanelLinkType.Scout] = MoveScout,
            [MissionPanelLinkType.SingleBattle] = MoveSingleBattle,
            [MissionPanelLinkType.MultiBattle] = MoveMultiBattle,
            [MissionPanelLinkType.Headquarters] = MoveHeadquarters,
            [MissionPanelLinkType.UnitEditing] = MoveUnitEditing,
            [MissionPanelLinkType.VardokFactory] = MoveVardokFactory,
        };

    public void Setup(UserMissionStatusStruct missionStatus, Action<ScoutMissionPanel> onMissionClear)
    {
        (this.missionStatus, this.onMissionClear, completed) = (missionStatus, onMissionClear, false);
        // A mission claimed earlier goes straight to the empty look, without calling
        // onMissionClear, which is kept for claims made on this panel.
        if (missionStatus.Confirmed)
        {
            SetCompleted();
            return;
        }

        // The key must be formatted as in Build, where the sprites are registered under the
        // invariant text of the id.
        imageSelector.SelectedKey = missionStatus.MissionId.ToString(CultureInfo.InvariantCulture);
        missionName.SetTextId(missionStatus.MissionName);
        // Never below zero: a need of 10 with 3 kept shows 7, and with 12 kept shows 0 instead of
        // -2.
        remainingCountText.SetTextParams(Math.Max(0, missionStatus.NeedCount - missionStatus.KeepCount));
        rewardQuantity.SetTextParams(missionStatus.RewardItem.ItemQuantity);
        rewardIcon.IconType = IconOf(missionStatus.RewardItem);
        // A refreshed status may find the mission attained on a panel that had nowhere to lead.
        panelAnimator.Enabled = missionStatus.Attained;
        // An attained mission can be tapped even without a link, since the tap then claims it.
        button.Interactable = missionStatus.Attained || CanFollow(missionStatus.PanelLinkType);
        if (missionStatus.Attained)
            button.SeId = SeId.Se027;
    }

    /// <summary>The panel leaves its place on the board empty.</summary>
    public void SetCompleted()
    {
        completed = true;
        // Inactive children are included so that the hidden claim tag and glow are switched off
        // too. The panel object itself stays active and keeps its cell in the grid.
        foreach (var graphic in GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.Enabled = false;
        button.Interactable = false;
        panelAnimator.Enabled = false;
    }

    public void OnClick()
    {
        if (missionStatus is null)
            return;
        // Claiming is tested before the link, so an attained mission is claimed even when it also
        // has somewhere to lead. A status with id 0 is not sent to the server.
        if (missionStatus is { MissionId: not 0, Confirmed: false, Attained: true })
        {
            StartRoutine(Claim(missionStatus.MissionId));
            return;
        }

        if (moveMissionLinkActions.TryGetValue(missionStatus.PanelLinkType, out var move))
            move();
    }

    /// <summary>A refused claim leaves the panel as it was, still waiting to be claimed.</summary>
    private IEnumerator Claim(int missionId)
    {
        // Stays null if no answer is delivered, which the check below treats in the same way as a
        // refusal.
        UserMissionConfirmStruct? answer = null;
        // A copy, for the answer updates the cached record in place.
        var resource = UserService.Instance.Cache.Get<UserStruct>().Resource;
        var held = new ResourceStruct(resource.Oil, resource.Metal, resource.Gold);
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserMissionConfirmStruct.ConfirmFactory(missionId),
            result => answer = result
        );
        if (answer is not { StatusCode: StatusCode.Ok })
            yield break;
        SetCompleted();
        SceneObjectHelper.Instantiate(clearEffectTemplate, effectRoot).SetActive(true);
        TellWhatFoundNoRoom(answer.RewardItem, held);
        onMissionClear?.Invoke(this);
    }

    /// <summary>
    /// A resource that the storages have no room for waits in the present box; the band says how much went there,
    /// counted from what the storages took.
    /// </summary>
    private void TellWhatFoundNoRoom(ItemStruct? reward, ResourceStruct held)
    {
        // Goes on only for effect types from RecoveyOil to RecoveyGold; for other rewards, or
        // none, no band appears.
        if (reward is not { EffectType: >= ItemEffectType.RecoveyOil and <= ItemEffectType.RecoveyGold } item)
            return;
        // The offset from RecoveyOil is used as the resource kind, so RecoveyOil gives 0. This
        // holds only while both enums list these resources in the same order.
        var kind = (ResourceType)(item.EffectType - ItemEffectType.RecoveyOil);
        // Must be read after the claim's answer has updated the cache; held is the stock from
        // before the request.
        var kept = UserService.Instance.Cache.Get<UserStruct>().Resource[kind] - held[kind];
        // A quantity of 0 counts as 1. With a value of 500 and a quantity of 2 the reward is 1000;
        // if the stock rose from 9400 to 10000, 600 was kept and 400 is reported as waiting.
        var waiting = item.EffectValue * Math.Max(1, item.ItemQuantity) - kept;
        if (waiting > 0 && GetComponentInParent<ViewBase>() is { } board)
            PopupBlackBand
                .CreatePopup(board.Transform)
                .ShowPopup("ScoutMissionLabel020", waiting, LanguageHelper.GetResourceName(kind).ToLowerInvariant());
    }

    /// <summary>
    /// Accepts every type but None, without looking at moveMissionLinkActions. A new link type
    /// therefore needs an entry there too, or its panel can be tapped with no effect.
    /// </summary>
    private static bool CanFollow(MissionPanelLinkType link) => link != MissionPanelLinkType.None;

    /// <summary>
    /// Absolute and rate rewards of one resource share an icon. A type not listed here shows the
    /// Rarestone icon.
    /// </summary>
    private static ResourceIcon.IconTypes IconOf(ItemStruct reward) =>
        reward.EffectType switch
        {
            ItemEffectType.RecoveyOil or ItemEffectType.RateRecoveyOil => ResourceIcon.IconTypes.Oil,
            ItemEffectType.RecoveyMetal or ItemEffectType.RateRecoveyMetal => ResourceIcon.IconTypes.Metal,
            ItemEffectType.RecoveyGold or ItemEffectType.RateRecoveyGold => ResourceIcon.IconTypes.Gold,
            ItemEffectType.RecoveyFlower => ResourceIcon.IconTypes.Flower,
            ItemEffectType.RecoveyWear => ResourceIcon.IconTypes.Wear,
            ItemEffectType.RecoveyCake => ResourceIcon.IconTypes.Cake,
            ItemEffectType.RecoveyBathAdditive => ResourceIcon.IconTypes.BathAdditive,
            ItemEffectType.AddRing => ResourceIcon.IconTypes.Ring,
            ItemEffectType.AddEngineer => ResourceIcon.IconTypes.Engineer,
            ItemEffectType.Shield => ResourceIcon.IconTypes.Shield,
            _ => ResourceIcon.IconTypes.Rarestone,
        };

    private static void MoveSearchAlliance() =>
        LeaveBoard(() =>
            ViewService.Instance.AddView(
                new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.SearchAlliance }
            )
        );

    private static void MoveLaboratory() =>
        LeaveBoard(() => ViewService.Instance.AddView(new LaboratoryView.Context()));

    private static void MoveScout() => LeaveBoard(() => ViewService.Instance.AddView(new ScoutView.Context()));

    private static void MoveSingleBattle() =>
        LeaveBoard(() => ViewService.Instance.AddView(new ModeSingleBattleView.Context()));

    /// <summary>
    /// Unlike the other moves this one does not call Close itself; it passes the board to
    /// BattleUserFindView.
    /// </summary>
    private static void MoveMultiBattle()
    {
        if (Board() is { } board)
            BattleUserFindView.SetOutFrom(board);
    }

    /// <summary>The headquarters is picked out on the home map, as if the player had tapped it.</summary>
    private static void MoveHeadquarters() =>
        LeaveBoard(() =>
        {
            // Looked up inside the callback, so the home view and the map are read when the board
            // runs it, not at the moment of the tap.
            var home = ViewService.Instance.GetView<HomeView>();
            var headquarters = MapManager.Valid
                ? MapManager.Instance.BuildingList.Find(building =>
                    building != null && building.Data.BuildingTypeId == BuildingTypeId.Headquarters
                )
                : null;
            // Without a home UI or a headquarters on the map, the board has still been closed but
            // nothing is selected.
            if (home?.GetComponentInChildren<HomeUI>(includeInactive: true) is not { } map || headquarters is null)
                return;
            // Any building selected before is let go first, so that the headquarters is selected
            // from a clean state.
            map.ReleaseBuilding();
            map.SelectBuilding(headquarters, marker: false);
        });

    private static void MoveUnitEditing() => LeaveBoard(() => ViewService.Instance.AddView(new DeckEditView.Context()));

    private static void MoveVardokFactory() =>
        LeaveBoard(() => ViewService.Instance.AddView(new FactoryView.Context()));

    private static ScoutMissionView? Board() => ViewService.Instance.GetViews<ScoutMissionView>().FirstOrDefault();

    /// <summary>
    /// The next step is handed to the board's Close and is not run here. With no board open,
    /// nothing happens and the step is dropped.
    /// </summary>
    private static void LeaveBoard(Action then)
    {
        if (Board() is { } board)
            board.Close(then);
    }
}
