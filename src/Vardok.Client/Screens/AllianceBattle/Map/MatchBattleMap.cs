/*
 * Shows one side's members as markers on a map that can be dragged, flung and zoomed, and keeps
 * the information panel in step with the picked marker. UpdateMap fills the markers from a record,
 * recomputes the pan limits and picks the remembered member or the first. Gestures move the map
 * through SetMapPosition, which clamps to those limits, and OnFrame carries on a fling. Picking a
 * marker just sets its toggle; WatchSelection polls the toggle group, updates the panel and
 * remembers the choice for that side. The limits depend on the scale and on which markers are
 * active, so they are recomputed when either changes.
 */
using static Vardok.Assets.MatchBattleMapLayout;

namespace Vardok.Client.View;

/// <summary>The members of one side of an alliance battle on a map that pans, glides and zooms, one of them picked.</summary>
public sealed partial class MatchBattleMap : CachedBehaviour
{
    private const float SelectionPollSeconds = 0.1f;
    private const float MoveSeconds = 0.2f;

    /// <summary>
    /// In slot order. UpdateMap activates them from the front, so the active ones form an unbroken
    /// run that starts at index 0.
    /// </summary>
    private MatchBattleMember[] members = [];
    private MemberInformation memberInformation = null!;
    private RectTransform scrollObjectTransform = null!;
    private float minMapScale;
    private float maxMapScale;

    /// <summary>How fast a glide slows, in units a second.</summary>
    private float deceleration;
    private CustomText tagTitleText = null!;
    private string[] tagTitleIds = [];
    private ToggleGroup memberToggleGroup = null!;

    /// <summary>Below 1, so that repeating it zooms in.</summary>
    private float scaleUpMagnification;

    /// <summary>Above 1, so that repeating it zooms out.</summary>
    private float scaleDownMagnification;

    /// <summary>
    /// The map offset that brings the leftmost and lowest markers to the middle. Moving the map
    /// right shows what lies left, so this holds the larger values and serves as the upper bound in
    /// Clamped.
    /// </summary>
    private Vector2 lowerLeftLimit;
    private Vector2 upperRightLimit;
    /// <summary>
    /// The step the map moves on each frame of a glide, in layout units; zero when it rests.
    /// </summary>
    private Vector2 power;
    /// <summary>
    /// Kept apart for each side, so that switching between the sides returns to the member last
    /// picked there.
    /// </summary>
    private MatchBattleMember? allyLastSelectMember;
    private MatchBattleMember? enemyLastSelectMember;
    private bool isAlly;
    private int tagIndex;

    /// <summary>On for the own alliance's ground, off for the enemy's.</summary>
    private ImageToggle ground = null!;
    private Image field = null!;

    public MemberInformation MemberInformation => memberInformation;

    public IReadOnlyList<MatchBattleMember> Members => members;

    private float mapScale
    {
        get => scrollObjectTransform.LocalScale.X;
        set => scrollObjectTransform.LocalScale = scrollObjectTransform.LocalScale with { X = value, Y = value };
    }

    private Vector2 scrollObjectLocalPosition
    {
        get => scrollObjectTransform.AnchoredPosition;
        set => scrollObjectTransform.AnchoredPosition = value;
    }

    public void UpdateMap(MatchBattleMapStruct mapStruct, bool isAlly)
    {
        this.isAlly = isAlly;
        ground.IsOn = isAlly;
        field.Color = isAlly ? AllyField : EnemyField;
        // The highest Ranking value takes slot 0. The list and the markers share their indexes,
        // which the panel lookup at the end of UpdateMap relies on.
        var users = mapStruct.MatchingBattleUsers.OrderByDescending(user => user.Ranking).ToList();
        var isBattleTerm = mapStruct.AllianceBattleStatus == AllianceBattleStatus.StartMatchBattle;
        foreach (var (index, member) in members.Index())
        {
            // Markers without a user are hidden, and users beyond the last marker get none.
            member.SetActive(index < users.Count);
            if (index >= users.Count)
                continue;
            var user = users[index];
            if (isBattleTerm)
                member.SetBattleTermMember(user, BestDefence(mapStruct.BattleLogs, user.UserId), isAlly);
            else
                member.SetNotBattleTermMember(user, null, isAlly);
            member.ShowInformation(tagIndex);
        }
        memberInformation.SetActive(true);
        memberInformation.SetAlliance(mapStruct, isAlly);
        // Counts active markers only, so it has to follow the loop that switches them.
        UpdateMapLimit();
        if (users.Count == 0)
        {
            // A side that lists nobody, as the enemy's before a pairing, has no one to tell of.
            memberInformation.Deselect();
            memberInformation.SetActive(false);
            return;
        }
        // The side was stored at the top of the method, so this reads the memory of the side now
        // shown.
        var selected = RememberedMember() ?? members[0];
        MoveToMemberPosition(selected);
        Select(selected);
        // The poll reacts to a change of toggle, so a member who stays picked while the record
        // changes would keep old data in the panel. It is therefore filled here directly.
        var current = GetCurrentMemberIndex();
        if (current >= 0 && current < users.Count)
            memberInformation.SetMember(users[current]);
    }

    /// <summary>The attack that hurt a member most: most stars, then the most destruction, then the earliest.</summary>
    public static MatchIndividualBattleLogStruct? BestDefence(
        IEnumerable<MatchIndividualBattleLogStruct> logs,
        long userId
    ) =>
        logs.Where(log => log.DefenseUserId == userId)
            .OrderByDescending(log => log.Star)
            .ThenByDescending(log => log.DestructionRate)
            .ThenBy(log => log.BattleDate)
            .FirstOrDefault();

    /// <summary>
    /// Touching the map stops a glide that is still running.
    /// </summary>
    public void OnDragBegin(Vector2 position, Vector2 oldPosition) => power = Vector2.Zero;

    public void OnDrag(Vector2 position, Vector2 oldPosition) => MoveMap((position - oldPosition) / Screen.Scale);

    /// <summary>
    /// The last step of the drag becomes the first step of the glide.
    /// </summary>
    public void OnDragEnd(Vector2 position, Vector2 oldPosition) => power = (position - oldPosition) / Screen.Scale;

    /// <summary>
    /// A tap on the picked marker switches its toggle off; a tap on empty ground goes through
    /// Deselect.
    /// </summary>
    public void OnPointerClick(Vector2 position)
    {
        if (GetMember(position) is { } member)
            member.IsSelect = !member.IsSelect;
        else
            Deselect();
    }

    public void OnScalingMap(float scale, Vector2 center)
    {
        // Keeps a zero or negative scale out of the division below.
        if (scale <= float.Epsilon)
            return;
        // Dividing means that a value below 1 enlarges: 0.8 / 0.8 gives 1.0.
        var next = Math.Clamp(mapScale / scale, minMapScale, maxMapScale);
        // The offset scales with the map, so that the same point stays in the middle: within the
        // limits, -200 at scale 0.8 becomes -250 at 1.0.
        SetMapPosition(scrollObjectLocalPosition / mapScale * next);
        mapScale = next;
        UpdateMapLimit();
        // Zooming out draws the limits closer together, so the offset is clamped again once they
        // are recomputed.
        SetMapPosition(scrollObjectLocalPosition);
    }

    /// <summary>Zooms in steps all the way to the bound.</summary>
    public void ZoomIn()
    {
        // Ends because the clamp lands on the bound itself; this needs a magnification below 1.
        while (mapScale < maxMapScale)
            OnScalingMap(scaleUpMagnification, Vector2.Zero);
    }

    /// <summary>
    /// With the values from Build, 0.8 goes to 0.64, 0.512 and then the bound of 0.5. The
    /// magnification must be above 1 for the loop to end.
    /// </summary>
    public void ZoomOut()
    {
        while (mapScale > minMapScale)
            OnScalingMap(scaleDownMagnification, Vector2.Zero);
    }

    public void SetScale(float scale)
    {
        mapScale = scale;
        UpdateMapLimit();
    }

    public void OnSelectNextMember()
    {
        var current = GetCurrentMemberIndex();
        if (current < 0)
            return;
        // Wraps at the last active marker: with five active, index 4 is followed by 0.
        var next = current + 1 < members.Length && members[current + 1].SceneObject.ActiveSelf ? current + 1 : 0;
        Pick(members[next]);
    }

    public void OnSelectPreviousMember()
    {
        var current = GetCurrentMemberIndex();
        if (current < 0)
            return;
        // Wraps the other way: from index 0 to the last active marker.
        var previous = current > 0 ? current - 1 : Array.FindLastIndex(members, m => m.SceneObject.ActiveSelf);
        Pick(members[previous]);
    }

    public void OnChangeNextTag()
    {
        tagIndex++;
        ChangeTag();
    }

    public void OnChangePreviousTag()
    {
        tagIndex--;
        ChangeTag();
    }

    /// <summary>
    /// The poll ends when the map becomes inactive, so each enabling starts a new one. It begins
    /// with nothing seen and so reports a marker that is already picked.
    /// </summary>
    protected override void OnEnabled()
    {
        UpdateMapLimit();
        StartRoutine(WatchSelection());
    }

    protected override void OnFrame()
    {
        if (power.LengthSquared() <= float.Epsilon)
            return;
        // Moves first and slows afterwards. At a deceleration of 2400 and 60 frames a second each
        // frame takes off 40, so a step of 100 is followed by 60 and 20 before the map rests.
        MoveMap(power);
        var length = MathF.Max(0, power.Length() - deceleration * Time.Delta);
        // A zero vector cannot be normalized, so a spent glide is set to zero directly.
        power = length <= 0 ? Vector2.Zero : Vector2.Normalize(power) * length;
    }

    /// <summary>Selection changes reach the panel through this poll rather than the toggles' events.</summary>
    private IEnumerator WatchSelection()
    {
        Toggle? seen = null;
        while (SceneObject.ActiveInHierarchy)
        {
            var active = memberToggleGroup.ActiveToggle;
            if (!ReferenceEquals(active, seen))
            {
                if (active is null)
                    OnDeselectMember();
                else if (Array.Find(members, member => ReferenceEquals(member.Toggle, active)) is { } member)
                    OnSelectMember(member);
                seen = active;
            }
            yield return Wait.Seconds(SelectionPollSeconds);
        }
    }

    private void OnSelectMember(MatchBattleMember member)
    {
        memberInformation.SetMember(member.User);
        SaveLastSelectMember();
    }

    private void OnDeselectMember()
    {
        if (GetCurrentMemberIndex() < 0)
            memberInformation.Deselect();
        SaveLastSelectMember();
    }

    private void SaveLastSelectMember()
    {
        // Finds nothing when no marker is picked, which clears the memory for this side.
        var selected = Array.Find(members, member => member.IsSelect);
        if (isAlly)
            allyLastSelectMember = selected;
        else
            enemyLastSelectMember = selected;
    }

    /// <summary>A remembered slot that the latest record left empty gives way to the first.</summary>
    private MatchBattleMember? RememberedMember() =>
        (isAlly ? allyLastSelectMember : enemyLastSelectMember) is { } remembered && remembered.SceneObject.ActiveSelf
            ? remembered
            : null;

    private void Pick(MatchBattleMember member)
    {
        Select(member);
        MoveToMemberPosition(member);
    }

    private static void Select(MatchBattleMember member) => member.IsSelect = true;

    /// <summary>Hides the glow and closes the panel; the toggle stays on, so the next tap on it switches it off.</summary>
    private void Deselect()
    {
        if (GetCurrentMemberIndex() is var index and >= 0)
            members[index].OnChangeSelect(false);
        memberInformation.Deselect();
    }

    private int GetCurrentMemberIndex() => Array.FindIndex(members, member => member.IsSelect);

    /// <summary>
    /// Compares in screen pixels. An icon 100 wide at map scale 0.8 and screen scale 2 reaches 80
    /// pixels to each side of its centre. The first marker's size stands for all of them, and where
    /// icons overlap the lower slot wins.
    /// </summary>
    private MatchBattleMember? GetMember(Vector2 position)
    {
        var icon = members[0].HeadquartersTransform;
        var half = icon.Rect.Size * mapScale * 0.5f * Screen.Scale;
        return Array.Find(
            members,
            member =>
                member.SceneObject.ActiveSelf
                && member.HeadquartersTransform.ScreenCenter is var point
                && MathF.Abs(point.X - position.X) < half.X
                && MathF.Abs(point.Y - position.Y) < half.Y
        );
    }

    private void UpdateMapLimit()
    {
        var positions = members
            .Where(member => member.SceneObject.ActiveSelf)
            .Select(member => member.RectTransform.AnchoredPosition)
            .ToList();
        // With no active marker both limits are zero, which pins the map to its middle.
        if (positions.Count == 0)
        {
            (lowerLeftLimit, upperRightLimit) = (Vector2.Zero, Vector2.Zero);
            return;
        }
        // A marker at p comes to the middle at offset -p times the scale. Markers from x -300 to
        // 500 at scale 0.8 give 240 here and -400 below.
        lowerLeftLimit = new Vector2(-positions.Min(p => p.X) * mapScale, -positions.Min(p => p.Y) * mapScale);
        upperRightLimit = new Vector2(-positions.Max(p => p.X) * mapScale, -positions.Max(p => p.Y) * mapScale);
    }

    private void MoveMap(Vector2 distance) => SetMapPosition(scrollObjectLocalPosition + distance);

    private void SetMapPosition(Vector2 next) => scrollObjectLocalPosition = Clamped(next);

    /// <summary>
    /// The upper right limit is the minimum because the offsets are negated positions; swapping the
    /// bounds would make Math.Clamp throw.
    /// </summary>
    private Vector2 Clamped(Vector2 position) =>
        new(
            Math.Clamp(position.X, upperRightLimit.X, lowerLeftLimit.X),
            Math.Clamp(position.Y, upperRightLimit.Y, lowerLeftLimit.Y)
        );

    private void MoveToMemberPosition(MatchBattleMember member)
    {
        var target = -member.RectTransform.AnchoredPosition * mapScale;
        // Stops the glide, which would otherwise move the map against the tween.
        power = Vector2.Zero;
        Tween.MoveAnchored(scrollObjectTransform, target, MoveSeconds, Ease.OutExpo);
    }

    /// <summary>
    /// Wraps at both ends: with three titles, 3 becomes 0 and -1 becomes 2. The index is kept, and
    /// UpdateMap applies it to newly filled markers.
    /// </summary>
    private void ChangeTag()
    {
        if (tagIndex >= tagTitleIds.Length)
            tagIndex = 0;
        else if (tagIndex < 0)
            tagIndex = tagTitleIds.Length - 1;
        tagTitleText.SetTextId(tagTitleIds[tagIndex]);
        foreach (var member in members)
            member.ShowInformation(tagIndex);
    }
}
