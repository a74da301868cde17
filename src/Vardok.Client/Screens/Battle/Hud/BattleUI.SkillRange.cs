/*
 * Handles an armed skill on the map: it shows the circle, lets a drag move it and puts cursors on
 * the targets. StartDispRange creates the circle and starts UpdateTarget, which looks up the
 * targets in the circle on each step until rangeSkillData no longer refers to its skill;
 * StopDispRange ends it by clearing that field. The drag handlers share isTapSkillRange, set when
 * a drag begins, to tell a drag of the circle from one of the map. PlayAlart shows the warning
 * band for skills and refused deployments alike.
 */
namespace Vardok.Client;

public sealed partial class BattleUI
{
    private const string SkillAlartState = "SkillAlart";

    /// <summary>
    /// Decided once when a drag begins and kept until the next one, so the finger may run ahead of
    /// the circle without letting go of it.
    /// </summary>
    private bool isTapSkillRange;
    private SceneObject? skillRangeObject;
    private SkillStruct? rangeSkillData;

    /// <summary>
    /// Read from the toggles and not from the circle, so code that needs the circle has to check
    /// skillRangeObject as well.
    /// </summary>
    private bool IsSkillArmed => Cards.Any(card => card.SkillToggle.IsOn);

    public static SceneObjectHelper.BattleTarget GetBattleTarget(IDefenseObject target) =>
        target is Vardok ? VardokManager.Instance.SkillTarget : MapManager.Instance.SkillTarget;

    /// <summary>
    /// Cards are marked only for skills whose UnitRecover is not 0. Empty slots come in as null and
    /// are passed over.
    /// </summary>
    public static void SetSkillTargeted(IEnumerable<UnitIcon?> icons, SkillStruct skill, bool targeted)
    {
        if (skill.UnitRecover == 0)
            return;
        foreach (var icon in icons)
            icon?.SetSkillTargeted(targeted);
    }

    /// <summary>
    /// Goes from record to slot to card, as units has the order of AttackVardoks. A record that is
    /// not in the deck gives index -1, for which ElementAtOrDefault returns null, and no card
    /// changes.
    /// </summary>
    public void SetSkillTargeted(IEnumerable<UserVardokStruct> vardoks, SkillStruct skill, bool targeted) =>
        SetSkillTargeted(
            vardoks.Select(vardok => units.ElementAtOrDefault(Battle.BattleData.AttackVardoks.IndexOf(vardok))),
            skill,
            targeted
        );

    /// <summary>The skill's circle on the ground while a skill is armed: its middle and its drawn radius.</summary>
    public (Vector3 Middle, float Radius)? SkillCircle =>
        skillRangeObject?.Transform.ChildCount > 0 && skillRangeObject.Transform.GetChild(0) is var circle
            ? (circle.Position, circle.WorldScale.X)
            : null;

    /// <summary>
    /// Compares squared distances on the ground, leaving height out. With a radius of 3, an offset
    /// of (2, 2) gives 8 &lt;= 9 and is inside, while (3, 1) gives 10 and is outside. A ray that
    /// misses the ground counts as outside.
    /// </summary>
    public bool IsInSkillRange(Vector2 position)
    {
        if (!IsSkillArmed || skillRangeObject is null || !PlaneToRayPosition(position, out var point))
            return false;
        var radius = SkillExtension.WorldRadius(ShownRange(rangeSkillData!));
        return Vector2.DistanceSquared(skillRangeObject.Transform.Position.XZ, point.XZ) <= radius * radius;
    }

    public void OnMoveBegin(Vector2 position, Vector2 oldPosition)
    {
        // Judged by where the drag came from, since the new position may already lie outside a
        // small circle.
        isTapSkillRange = IsInSkillRange(oldPosition);
        if (!isTapSkillRange)
            OnMoveBeginMap(position, oldPosition);
    }

    public void OnMoving(Vector2 position, Vector2 oldPosition)
    {
        // Both points are cast onto the ground so that the circle moves as far as the finger does
        // there and keeps its offset from it. If either ray misses, this move is dropped.
        if (!PlaneToRayPosition(position, out var to) || !PlaneToRayPosition(oldPosition, out var from))
            return;
        // The circle of a whole-map skill stays where it is, so a drag that began on it moves the
        // map.
        if (isTapSkillRange && rangeSkillData is { IsWholeMap: false })
            skillRangeObject!.Transform.Position += to - from;
        else
            OnMovingMap(position, oldPosition);
    }

    public void OnMoveEnd(Vector2 position, Vector2 oldPosition)
    {
        if (!isTapSkillRange)
            OnMoveEndMap(position, oldPosition);
    }

    /// <summary>Puts the skill's circle in the middle of the screen and marks what it can hit.</summary>
    public void StartDispRange(SkillStruct skill)
    {
        // Removes a circle that is still shown, so that there is never more than one.
        StopDispRange();
        skillRangeObject = SkillExecuter.Instance.CreateSkillRangeObject(
            ShownRange(skill) * BattleParameter.SkillRangeCoefficient
        );
        rangeSkillData = skill;

        var circle = skillRangeObject.Transform;
        // A whole-map circle is centred on the origin. For other skills, if the ray through the
        // middle of the screen misses the ground, the circle stays where it was created.
        if (skill.IsWholeMap)
            (circle.LocalScale, circle.Position) = (new Vector3(skill.EffectRange, 1, skill.EffectRange), Vector3.Zero);
        else if (PlaneToRayPosition(new Vector2(Screen.Width / 2, Screen.Height / 2), out var middle))
            circle.Position = middle;
        // Comes last because the routine reads both the circle's position and rangeSkillData, and
        // would end at once if that field did not refer to the skill yet.
        Battle.StartStepRoutine(UpdateTarget(skill));
    }

    /// <summary>
    /// Does no harm when no circle is shown. The cursors are not removed here but by UpdateTarget,
    /// once it sees the cleared field on its next step.
    /// </summary>
    public void StopDispRange()
    {
        if (skillRangeObject is not null)
            SceneObjectHelper.Destroy(skillRangeObject);
        (skillRangeObject, rangeSkillData) = (null, null);
    }

    /// <summary>Tells the player that the circle holds nothing the skill can act on.</summary>
    public void PlaySkillAlart() => PlayAlart("BattleHudLabel008");

    /// <summary>Says why a tap deployed no tank, and lights the edge of the deploy zone when the tap fell outside it.</summary>
    private void RefuseDeploy(VardokButton.Refused refused)
    {
        if (refused == VardokButton.Refused.Nothing)
            return;
        if (refused == VardokButton.Refused.OutsideZone)
            MapManager.Instance.EntryPlane.Flash();
        PlayAlart(
            refused switch
            {
                VardokButton.Refused.NoneLeft => "BattleHudLabel016",
                VardokButton.Refused.OutsideZone => "BattleHudLabel017",
                _ => "BattleHudLabel018",
            }
        );
    }

    /// <summary>
    /// The band is built hidden, so it is activated before it plays. Starting at time 0 shows a
    /// second warning in full even while the first is still fading.
    /// </summary>
    private void PlayAlart(string textId)
    {
        alartText.SetTextId(textId);
        skillAlart.SetActive(true);
        skillAlart.Play(SkillAlartState, 0, 0);
    }

    /// <summary>
    /// A single-target skill uses MinSkillRange in place of its own range. The drawing and the
    /// touch test both ask here, so they follow the same figure.
    /// </summary>
    private static int ShownRange(SkillStruct skill) =>
        skill.IsSingleTarget ? SkillExecuter.Instance.MinSkillRange : skill.EffectRange;

    /// <summary>
    /// First marks all possible targets, then on each step changes only those that entered or left
    /// the circle. With A and B locked on and B and C now inside, C is locked on, A goes back to
    /// the plain cursor and B is left alone.
    /// </summary>
    private IEnumerator UpdateTarget(SkillStruct skill)
    {
        var executer = SkillExecuter.Instance;
        // The card's own animation gives the cursors their phase, so that cursors created later
        // join in step; without a matching card they start at 0.
        var beat = Cards
            .FirstOrDefault(card => card.CharaData != null && card.CharaData.Skill == skill)
            ?.SkillPossibleAnimator;
        var marked = new HashSet<IDefenseObject>();
        IDefenseObject[] lockedOn = [];
        Mark(executer.GetTargetsAll(skill) ?? [], isLockedOn: false);

        while (ReferenceEquals(rangeSkillData, skill))
        {
            // A null result leaves the cursors and lockedOn as they were on the last step.
            if (executer.GetTargets(skill, skillRangeObject!.Transform.Position) is { } inCircle)
            {
                Mark(inCircle.Except(lockedOn), isLockedOn: true);
                Mark(lockedOn.Except(inCircle), isLockedOn: false);
                if (skill.TargetType == SkillTargetType.Ally)
                {
                    var (now, before) = (RecordsOf(inCircle), RecordsOf(lockedOn));
                    SetSkillTargeted(now.Except(before), skill, true);
                    SetSkillTargeted(before.Except(now), skill, false);
                }
                lockedOn = inCircle;
                // Targets without hit points lose their cursor here, whether or not they stand in
                // the circle.
                Unmark(target => target.Hp <= 0);
            }
            yield return null;
        }

        Unmark(_ => true);
        if (skill.TargetType == SkillTargetType.Ally)
            SetSkillTargeted(units, skill, false);

        // A blast also reaches hidden mines, which a cursor would give away.
        void Mark(IEnumerable<IDefenseObject> targets, bool isLockedOn)
        {
            var state = SkillCursor.StateOf(skill.TargetType == SkillTargetType.Wall, isLockedOn);
            // A target that already has a cursor passes even if it is hidden now, so its cursor
            // can still change state.
            foreach (var target in targets.Where(target => marked.Contains(target) || !SkillExecuter.IsHidden(target)))
            {
                marked.Add(target);
                var cursor = GetBattleTarget(target).EnableEmphasis(executer.SkillTargetCursorTemplate, target);
                cursor?.Play(state, 0, beat?.GetCurrentState().NormalizedTime ?? 0);
            }
        }

        void Unmark(Func<IDefenseObject, bool> match)
        {
            // Copied into a list first, because the loop removes entries from the set it is
            // filtering.
            foreach (var target in marked.Where(match).ToList())
            {
                marked.Remove(target);
                GetBattleTarget(target).DisableEmphasis(target);
            }
        }

        static IEnumerable<UserVardokStruct> RecordsOf(IDefenseObject[] targets) =>
            targets.OfType<Vardok>().Select(unit => unit.VardokData);
    }
}
