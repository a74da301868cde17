using static Vardok.Assets.MatchBattleMapLayout;

namespace Vardok.Client.View;

public sealed partial class MatchBattleMap
{
    /// <summary>Far enough out to show a member's neighbours around them.</summary>
    private const float StartScale = 0.8f;

    /// <summary>The painted ground under the markers, one for each side.</summary>
    public const string AllyGroundPath = "Background/alliance_battle_ally/alliance_battle_ally.jpg";
    public const string EnemyGroundPath = "Background/alliance_battle_enemy/alliance_battle_enemy.jpg";

    /// <summary>
    /// The camp's places in slot order: the best-ranked member stands on the place nearest the middle, the rest in
    /// rings around him, his diagonal neighbours first, so that a small alliance stands together in the clear ground
    /// between the screen's panels.
    /// </summary>
    public static readonly Vector2[] Slots = RingsAround(Camp.MinBy(at => at.LengthSquared()));

    /// <summary>
    /// The point a picked member is brought to: the middle of the ground left clear by the term panel at the left, the
    /// member panel at the right, the bars along the bottom and the situation bar at the top.
    /// </summary>
    private static readonly Insets Focus = new(280, 112, 380, 80);

    private static Vector2[] RingsAround(Vector2 middle) =>
        [
            .. Camp.OrderBy(at => ((at - middle) * new Vector2(1, 1.3f)).LengthSquared())
                .ThenBy(at => MathF.Atan2(at.Y - middle.Y, at.X - middle.X)),
        ];

    public static MatchBattleMap Build() =>
        Widget<MatchBattleMap>(map =>
        {
            (map.minMapScale, map.maxMapScale, map.deceleration) = (0.5f, 1.25f, 2400);
            (map.scaleUpMagnification, map.scaleDownMagnification) = (0.8f, 1.25f);
            map.tagTitleIds = ["AllianceBattle019", "AllianceBattle020", "AllianceBattle021"];
            map.members = [.. Slots.Select((at, slot) => MatchBattleMember.Build(slot).At(Anchor.Center, at.X, at.Y))];
            var ground = Picture(AllyGroundPath).Fill().Named("Ground");
            map.ground = ImageToggle.AddTo(ground.SceneObject, ground.Sprite, Bundled.Sprite(EnemyGroundPath));
            var scroll = Box([ground, .. map.members])
                .Size(MapWidth, MapHeight)
                .At(Anchor.Center)
                .Named("ScrollObject");
            map.scrollObjectTransform = scroll;
            map.mapScale = StartScale;
            var field = Solid(AllyField).Fill().Named("Field");
            map.field = field;
            var focus = Box(scroll).Fill(Focus).Named("Focus");
            var viewport = Box(field, focus).Fill().Clipped().Blocking().Named("MapView");
            map.memberToggleGroup = viewport.Exclusive(allowSwitchOff: true);
            var gesture = viewport.Add<UIGesture>();
            gesture.EventMoveBegin.Bind(map.OnDragBegin);
            gesture.EventMove.Bind(map.OnDrag);
            gesture.EventMoveEnd.Bind(map.OnDragEnd);
            gesture.EventTap.Bind(map.OnPointerClick);
            gesture.EventScale.Bind(map.OnScalingMap);
            map.memberInformation = MemberInformation.Build(map.OnSelectPreviousMember, map.OnSelectNextMember);
            return Box(
                    viewport,
                    Row(map.TagBar(), map.ZoomBar())
                        .Gap(Theme.Unit)
                        .At(Anchor.BottomLeft, Theme.Padding, Theme.Padding),
                    map.memberInformation.At(Anchor.TopRight, Theme.Padding, Theme.Padding)
                )
                .Fill()
                .Named(nameof(MatchBattleMap));
        });

    private RectTransform TagBar() =>
        Row(
                IconButton(Symbols.Left, OnChangePreviousTag, Tone.Hud).Named("PreviousTag"),
                tagTitleText = Label(tagTitleIds[0]).Bold().Centered().Width(150),
                IconButton(Symbols.Right, OnChangeNextTag, Tone.Hud).Named("NextTag")
            )
            .On(Plates.Glass)
            .Blocking()
            .Pad(6)
            .Gap(6)
            .Named("Tags");

    private RectTransform ZoomBar() =>
        Row(
                IconButton(Symbols.Plus, ZoomIn, Tone.Hud).Named("ZoomIn"),
                IconButton(Symbols.Minus, ZoomOut, Tone.Hud).Named("ZoomOut")
            )
            .On(Plates.Glass)
            .Blocking()
            .Pad(6)
            .Gap(Theme.Unit)
            .Named("Zoom");
}
