/*
 * Shows a board of mission panels and, once the board is complete, lets the player claim one scout
 * from it. Loading asks the server for the missions, fills the panels and starts the frame's
 * opening. A claimed panel reports through OnMissionPanelClear, which refreshes the panels and,
 * when all are complete, starts the completion effect that ends in the scout button's animation.
 * OnScout claims the group, and a good answer replaces this view with a GachaView showing the
 * result.
 */
using Vardok.Client.View.Gacha;

namespace Vardok.Client.View.ScoutMission;

/// <summary>The beginner's board of mission panels; once every panel is claimed, the board gives one officer scout.</summary>
public sealed partial class ScoutMissionView : ViewBase
{
    private string openFrameAnimName = "PanelOpen";
    private string completeButtonAnimName = "PanelComplete";
    private ScoutMissionPanel[] missionPanels = [];
    private Animator frameAnimator = null!;
    private SceneObject completeEffectTemplate = null!;
    private Transform effectRoot = null!;
    private float frameOpenWaitSec = 0.2f;
    private float initScoutButtonWaitSec = 0.4f;
    private float completeAnimWaitSec = 0.5f;
    private SceneObject backParticleRoot = null!;
    private CustomButton scoutButton = null!;
    private Context context = new();

    public IReadOnlyList<ScoutMissionPanel> MissionPanels => missionPanels;

    public CustomButton ScoutButton => scoutButton;

    /// <summary>
    /// Reads the panels' own state, not the server's list. With no panels at all it is true.
    /// </summary>
    public bool IsAllMissionClear => Array.TrueForAll(missionPanels, panel => panel.IsComplete);

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>() ?? new Context();

        // The home's copy is as old as the home; the board counts what is left to do as of now, and keeps that copy
        // only when the server cannot be asked.
        yield return WebAPIService.Instance.SendCoroutine(
            UserMissionStruct.GetFactory(),
            answer =>
            {
                if (answer is { StatusCode: StatusCode.Ok })
                    context.userMission = answer;
            }
        );
        // Null when neither the server nor the caller gave missions; the panels then stay as
        // built.
        UpdateMissionPanel(context.userMission);
        backParticleRoot.SetActive(true);
        frameAnimator.SceneObject.SetActive(false);
        // Loading ends here without waiting for the opening, which runs on by itself.
        StartRoutine(OpenFrame());
    }

    /// <summary>Panel k shows the k-th panel mission; panels with no mission keep their look.</summary>
    public void UpdateMissionPanel(UserMissionStruct? userMission)
    {
        if (userMission == null || userMission.Statuses is null)
            return;
        var statuses = userMission
            .Statuses.ListData.Where(status => status.MissionCategory == MissionCategory.Panel)
            .ToList();
        // The shorter of the two sets the count: 8 statuses on 6 panels fill 6, and 4 statuses
        // leave the last 2 panels untouched.
        for (var k = 0; k < Math.Min(statuses.Count, missionPanels.Length); k++)
            missionPanels[k].Setup(statuses[k], OnMissionPanelClear);
    }

    /// <summary>The presentation starts at once, without waiting for the refreshed missions.</summary>
    public void OnMissionPanelClear(ScoutMissionPanel panel)
    {
        StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(
                UserMissionStruct.GetFactory(),
                answer =>
                {
                    if (answer is { StatusCode: StatusCode.Ok })
                        UpdateMissionPanel(answer);
                }
            )
        );
        // The panel that was just claimed must already report IsComplete here, since the refreshed
        // missions have not been waited for.
        if (IsAllMissionClear)
            StartRoutine(CompleteBoard());
    }

    public void ScoutButtonAnimation() => frameAnimator.Play(completeButtonAnimName);

    public void OnScout()
    {
        // Off before the request goes out, so a second tap cannot send a second claim.
        scoutButton.Interactable = false;
        StartRoutine(ClaimGroup());
    }

    public void Close(Action? onRemoved) => ViewService.Instance.RemoveView(this, onRemoved);

    public void OnClose() => Close(null);

    /// <summary>
    /// On a board already complete the button's animation starts 0.2 + 0.4 = 0.6 seconds after
    /// loading; otherwise the player's last claim starts it through CompleteBoard.
    /// </summary>
    private IEnumerator OpenFrame()
    {
        yield return Wait.Seconds(frameOpenWaitSec);
        frameAnimator.SceneObject.SetActive(true);
        frameAnimator.Play(openFrameAnimName);
        if (!IsAllMissionClear)
            yield break;
        yield return Wait.Seconds(initScoutButtonWaitSec);
        ScoutButtonAnimation();
    }

    private IEnumerator CompleteBoard()
    {
        yield return Wait.Seconds(completeAnimWaitSec);
        var effect = SceneObjectHelper.Instantiate(completeEffectTemplate, effectRoot);
        effect.SetActive(true);
        // Nothing here removes the effect, so it has to destroy itself; until it does, the
        // button's animation does not start.
        yield return Wait.While(() => effect != null);
        ScoutButtonAnimation();
    }

    /// <summary>A refused claim leaves the board up with its button ready again; only a drawn officer opens the show.</summary>
    private IEnumerator ClaimGroup()
    {
        UserPanelMissionGroupConfirmStruct? answer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserPanelMissionGroupConfirmStruct.ConfirmFactory(PanelMissionGroupId.ScoutMission),
            result => answer = result
        );
        if (answer is not { StatusCode: StatusCode.Ok, ItemUseResult.ScoutResult: { } scoutResult })
        {
            scoutButton.Interactable = true;
            yield break;
        }

        // Taken to a local so that the callbacks, which run once this view is being removed, do
        // not reach back into it.
        var onScouted = context.onScouted;
        Close(() =>
            ViewService.Instance.AddView(
                new GachaView.Context
                {
                    ScoutExec = scoutResult,
                    IsScout = false,
                    OnCloseAction = () => onScouted?.Invoke(),
                }
            )
        );
    }

    public sealed class Context : ViewContext
    {
        public UserMissionStruct? userMission { get; set; }
        public Action? onScouted { get; set; }
    }
}
