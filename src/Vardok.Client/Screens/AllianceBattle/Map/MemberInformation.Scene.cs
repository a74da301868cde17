/*
 * Builds the member panel: a header that stays visible and a body that fades in and out below it.
 * The body holds both the ally's attack rows and the enemy's rewards, of which SetAlliance shows
 * one, as well as the best defence and the action buttons. Build creates the parts and wires their
 * handlers, then puts an animator on the root with the two states that OpenFrame and CloseFrame
 * play. The panel starts with no member, so its body is hidden and its header cannot be pressed.
 */
namespace Vardok.Client.View;

public sealed partial class MemberInformation
{
    private const float PanelWidth = 360;
    /// <summary>
    /// ShowAttacks goes by the length of the array built from this number, so it also sets how many
    /// of a member's latest attacks are shown.
    /// </summary>
    private const int AttackRows = 2;

    private static readonly Plate AllyHeader = new(Theme.Sky.Darken(0.25f), Theme.Sky.Darken(0.5f), Theme.Radius);
    private static readonly Plate EnemyHeader = new(Theme.Alert.Darken(0.2f), Theme.Alert.Darken(0.45f), Theme.Radius);

    /// <summary>The panel of the map's picked member; the arrows, when given, step through the members.</summary>
    public static MemberInformation Build(Action? onPrevious = null, Action? onNext = null) =>
        Widget<MemberInformation>(panel =>
        {
            (panel.allyStyle, panel.enemyStyle) = (Theme.FriendStyle, Theme.ShortageStyle);
            var previous = onPrevious is null ? null : IconButton(Symbols.Left, onPrevious).Named("PreviousMember");
            var next = onNext is null ? null : IconButton(Symbols.Right, onNext).Named("NextMember");
            // OfType drops the nulls, so a panel built without step actions has an empty array and
            // the loops over it do nothing.
            panel.arrows = [.. new[] { previous, next }.OfType<CustomButton>().Select(arrow => arrow.SceneObject)];

            var body = panel.BuildBody();
            var root = Column(panel.BuildHeader(previous, next), body)
                .Gap(6)
                .Width(PanelWidth)
                .Named(nameof(MemberInformation));
            // The animator sits on the root because its clips switch the body off, while the root
            // and header stay active.
            panel.frameAnimator = root.Add<Animator>();
            AddFrameMotions(panel.frameAnimator, body);
            return root;
        });

    private RectTransform BuildHeader(CustomButton? previous, CustomButton? next)
    {
        var header = Row(
                previous,
                nameText = Subheading("AllianceBattle029").Args(0, "").PlayerText().Grow(),
                informationButton = IconButton("profile", OnOpenOtherUserView).Named("MemberProfile"),
                next
            )
            .On(AllyHeader)
            .Pad(10, 0)
            .Gap(8)
            .Height(60)
            .Named("MemberHeader");
        // The first plate is the one for on, so SetAlliance can pass isAlly straight to IsOn.
        headerImageToggle = ImageToggle.AddTo(header.SceneObject, AllyHeader, EnemyHeader);
        headerImage = header.Tappable(OnClickFrameHeader);
        // Nobody is picked yet; SetMember enables both buttons and Deselect disables them again.
        headerImage.Interactable = false;
        informationButton.Interactable = false;
        return header;
    }

    private RectTransform BuildBody()
    {
        // The rows are named from 1, so two of them become MemberAttack1 and MemberAttack2.
        attackReplays =
        [
            .. Enumerable.Range(0, AttackRows).Select(i => MemberReplayObject.Build($"MemberAttack{i + 1}")),
        ];
        // Allies and enemies take the same place in the body; this column starts visible and the
        // enemies' one hidden until SetAlliance chooses.
        var allies = Column([.. attackReplays]).Gap(6).As(out allyRoot);
        var enemies = Column(
                Caption("AllianceBattle035").Muted(),
                Row(
                        Amount("gold", goldText = Number().Tinted(Theme.Gold)),
                        Amount("oil", oilText = Number().Tinted(Theme.Oil)),
                        Amount("metal", metalText = Number().Tinted(Theme.Metal)),
                        Amount("gift", giftText = Number().Tinted(Theme.Gift)),
                        Amount("ring", ringText = Number()).Hidden()
                    )
                    .Gap(12)
            )
            .On(Plates.Well)
            .Pad(10, 8)
            .Gap(4)
            .As(out enemyRoot)
            .Hidden();
        // The counter and all three buttons start hidden, as SetActiveAttackCount and
        // SetActiveButtons decide which of them suit the side and the battle's status.
        return Column(
                allies,
                enemies,
                defenseReplay = MemberReplayObject.Build("MemberDefence"),
                Row(
                        attackCountText = Caption("AllianceBattle036").Muted().Hidden(),
                        attackCountValueText = Number("AllianceBattle037").Args(0).Bold().Hidden(),
                        Spacer(),
                        visitButton = SecondaryButton("AllianceBattle038", OnChangeVisitView)
                            .LeadsTo<VisitView>()
                            .Named("MemberVisit")
                            .Hidden(),
                        shamBattleButton = PrimaryButton("AllianceBattle039", OnChangeBattleView)
                            .Named("MemberShamBattle")
                            .Hidden(),
                        battleButton = DangerButton("AllianceBattle040", OnChangeBattleView)
                            .Named("MemberBattle")
                            .Hidden()
                    )
                    .Height(56)
            )
            .On(Plates.Panel)
            .Blocking()
            .Pad(10)
            .Gap(6)
            .Named("MemberFrame")
            .Hidden();
    }

    /// <summary>The frame fades in under its header and out again, leaving the header.</summary>
    private static void AddFrameMotions(Animator animator, RectTransform body)
    {
        // Both clips last this long, in seconds.
        const float End = 0.2f;
        var shade = body.Add<CanvasGroup>();
        // The fade keeps its pace even when game time is slowed or paused.
        animator.UseUnscaledTime = true;
        // The body is shown at time 0 with alpha 0, then fades up to 1.
        animator.AddState(
            OpenState,
            new Clip()
                .Show(body.SceneObject, (0, true))
                .Value(alpha => shade.Alpha = alpha, Ease.OutCubic, (0, 0), (End, 1))
        );
        // The order is reversed here: the body is hidden only at the end, since hiding it at the
        // start would leave no fade to see.
        animator.AddState(
            CloseState,
            new Clip()
                .Value(alpha => shade.Alpha = alpha, Ease.OutCubic, (0, 1), (End, 0))
                .Show(body.SceneObject, (0, true), (End, false))
        );
    }
}
