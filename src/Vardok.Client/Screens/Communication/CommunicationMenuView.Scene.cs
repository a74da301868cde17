/*
 * Builds the sliding window: a veil, the panel with its handle, the popup layers and the animator
 * that moves them. BuildScene puts the layers together, BuildPanel makes the tabs and their
 * contents, and AddMotions defines a clip for each trigger that Enter fires. The fields set here
 * are used by the rest of the window, so they must be filled before it loads.
 */
using Vardok.Client.View.Communication;

namespace Vardok.Client.View;

public sealed partial class CommunicationMenuView
{
    private const float PanelWidth = 860;
    private const float HandleWidth = 52;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<CommunicationMenuView>(view =>
        {
            var veil = Solid(Theme.Veil).Fill().Named("CommunicationVeil").Tappable(view.OnSlide).BackKey().Hidden();
            veil.Transition = ControlTransition.None;
            var arrow = Mark(Symbols.Right, 20);
            // The handle is wider than HandleWidth by one radius and stands out by HandleWidth
            // only, so that radius overlaps the panel. The part standing out remains on screen
            // when the panel is collapsed.
            var slide = FaceButton(Tone.Hud, view.OnSlide, Column(Icon("chat", 34), arrow).CenterItems())
                .Pad(Theme.Radius, 0, 0, Tone.LipHeight)
                .Size(HandleWidth + Theme.Radius, 104)
                .At(Anchor.Right, -HandleWidth)
                .Named("CommunicationSlide");
            view.slideCountText = TabText.AddTo(slide);
            // Must be made before BuildPanel runs, which passes it on to three of the tabs.
            view.popupKiller = PopupCatcher.Build(view.OnDeleteAllPopUp).BackKey();

            // Starts collapsed: at -860 the panel lies just beyond the left edge, which matches
            // the Small position and the first windowState.
            var root = Box(slide, view.BuildPanel()).Width(PanelWidth).At(Anchor.Left, -PanelWidth).FullHeight();
            return Box(
                    veil,
                    root,
                    view.popupKiller.Transform,
                    view.popupArea = Box().Fill(),
                    view.blackBandGroup = Box().Fill()
                )
                .Fill()
                .With((WebAPIReceiver _) => { })
                .With(out view.rootAnimator)
                .Set(_ => AddMotions(view.rootAnimator, root, veil, arrow));
        });

    /// <summary>
    /// Positions are the panel's x: 0 is open, -860 collapsed, and Gone is further left by the
    /// handle and a padding, so the handle leaves the screen too.
    /// </summary>
    private static void AddMotions(Animator animator, RectTransform root, Component veil, Image arrow)
    {
        const float Large = 0,
            Small = -PanelWidth,
            Gone = Small - HandleWidth - Theme.Padding;
        var shade = veil.Add<CanvasGroup>();
        // Keeps the window moving when the game's time scale is slowed or stopped.
        animator.UseUnscaledTime = true;
        // A resting clip from Small to Small; no trigger leads to it.
        animator.AddState("Small", Motion(Small, Small));
        // These names must equal the strings in Triggers and those passed to Enter. Each clip has
        // a fixed start, so it does not set out from wherever the panel happens to be.
        foreach (
            var (trigger, from, to) in new[]
            {
                ("Show", Gone, Small),
                ("Hide", Small, Gone),
                ("Open", Small, Large),
                ("Close", Large, Small),
            }
        )
        {
            animator.AddState(trigger, Motion(from, to));
            animator.OnTrigger(trigger, trigger);
        }

        Clip Motion(float from, float to)
        {
            const float End = 0.25f;
            // Exact comparison works because the constants are passed on unchanged. Open gives
            // false and true: x runs from -860 to 0, the arrow turns from 0 to 180 and the veil
            // fades in, within 0.25 seconds.
            var (wasOpen, isOpen) = (from == Large, to == Large);
            return new Clip()
                .Slide(root, Ease.OutCubic, (0, new Vector2(from, 0)), (End, new Vector2(to, 0)))
                .Spin(arrow.Transform, Ease.OutCubic, (0, wasOpen ? 180 : 0), (End, isOpen ? 180 : 0))
                // While the window closes the veil only fades: a tap on it then is meant for what lies beneath.
                .Value(
                    alpha => (shade.Alpha, shade.BlocksRaycasts) = (alpha, isOpen),
                    Ease.Linear,
                    (0, wasOpen ? 1 : 0),
                    (End, isOpen ? 1 : 0)
                )
                .Show(veil.SceneObject, (0, wasOpen || isOpen), (End, isOpen));
        }
    }

    private RectTransform BuildPanel()
    {
        // The labels must stand in the order of the Tab enum, as its values index the buttons
        // below and come back in OnTabChosen.
        tabGroup = TabHeader.Build(
            OnTabChosen,
            "CommunicationLabel002",
            "CommunicationLabel003",
            "CommunicationLabel004",
            "CommunicationLabel005",
            "CommunicationLabel006"
        );
        var tabs = tabGroup.GetComponentsInChildren<CustomButton>();
        battaleLogTab = TabText.AddTo(tabs[(int)Tab.BattleLog]);
        battleFriendTab = TabText.AddTo(tabs[(int)Tab.Friend]);
        // Hidden until SetAllianceManagementTab finds that the player manages the alliance; the
        // assistance tab likewise waits for SetActiveSupportTab.
        allianceManagementTab = TabText.AddTo(tabs[(int)Tab.AllianceManagement].Hidden());
        allianceSupportTab = tabs[(int)Tab.Assistance].Hidden().SceneObject;

        // Only the battle log starts visible. OnSetContet walks the children of this box, so each
        // tab's content has to be a direct child.
        content = Box(
            battleLog = BattleLog.Build(popupKiller).Fill(Theme.Padding),
            battleFriend = BattleFriend.Build(popupKiller).Fill(Theme.Padding).Hidden(),
            allianceChat = AllianceChat.Build().Fill(Theme.Padding).Hidden(),
            allianceManagement = Communication.AllianceManagement.Build(popupKiller).Fill(Theme.Padding).Hidden(),
            allianceAssistance = AllianceAssistance.Build().Fill(Theme.Padding).Hidden()
        );
        return Column(
                HeaderBar(null, Heading("CommunicationLabel001"), tabGroup.Width(600)),
                content.Grow(),
                Solid(Theme.Line).Width(1).Dock(Anchor.Right)
            )
            .With((Image image) => image.Color = Theme.Panel)
            .Blocking()
            .Gap(0)
            .Fill();
    }
}
