namespace Vardok.Client;

/// <summary>Draws the reach of an armed object as a fan, cut short wherever something blocks its line of fire.</summary>
public sealed partial class AttackRange : CachedBehaviour
{
    public const string MinRangePath = "Common/AttackRange/Prefab/Range_Min.prefab";

    /// <summary>Half the width of the front arc, in degrees.</summary>
    private const int frontAngle = 23;

    /// <summary>The radius of the inner ring at the end of its animation, in hundredths of a world unit.</summary>
    private const float maxFrame = 500;

    private const int FullCircle = 360;

    /// <summary>The reach at each degree; the last entry repeats the first, to close the fan.</summary>
    private readonly float[] rangesBuffer = new float[FullCircle + 1];

    private CircleRender rangeRender = null!;
    private CircleRender frontRender = null!;
    private IAttackObject attackObject = null!;
    private RailwayBehaviour? railway;

    public static void SetRange(SceneObject ring, float range)
    {
        var animator = ring.GetComponent<Animator>()!;
        animator.Speed = 0;
        animator.Play("Size", 0, range * 100 / maxFrame);
    }

    public void Setup(IAttackObject attacker)
    {
        attackObject = attacker;
        railway = attacker.CachedTransform.GetComponent<RailwayBehaviour>();
        StartRoutine(Display());
    }

    public void RangeUpdate()
    {
        if (Facing() is not { } facing)
        {
            Measure(0);
            rangeRender.SetRanges(rangesBuffer, 0);
            return;
        }

        var limit = (attackObject as DefenseFacility)?.AttackLimitAngle ?? 0;
        var halfArc = limit != 0 ? limit / 2 : frontAngle;
        var start = facing - halfArc < 0 ? facing - halfArc + FullCircle : facing - halfArc;
        Measure(start);
        var arc = rangesBuffer[..(2 * halfArc)];
        rangeRender.SetRanges(limit != 0 ? arc : rangesBuffer, start);
        if (limit == 0)
            frontRender.SetRanges(arc, start);
    }

    /// <summary>The reach at a bearing in degrees.</summary>
    public float GetRange(int n)
    {
        var origin = attackObject.CachedTransform.Position;
        return GetRayHit(n) is { } hit
            ? Vector3.Distance(origin, hit.ClosestPointOnBounds(origin))
            : attackObject.Range;
    }

    /// <summary>What blocks a shot at a bearing in degrees.</summary>
    public Collider? GetRayHit(int n)
    {
        if (attackObject.AttackThrough)
            return null;

        var origin = attackObject.CachedTransform.Position;
        var end = origin + Quaternion.Euler(0, n, 0) * Vector3.Forward * attackObject.Range;
        var mask = BattleHelper.GetLayerMask(BattleManager.BattleGroup.Defenser) | 1 << LayerHelper.FrontLayer;
        return MapHelper
            .RayHitCheckAll(origin, end, mask, (attackObject as IDefenseObject)?.Collider)
            .MinBy(collider => Vector3.DistanceSquared(collider.Transform.Position, origin));
    }

    private IEnumerator Display()
    {
        if (attackObject.MinRange != 0)
        {
            SceneObject? ring = null;
            yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(MinRangePath, loaded => ring = loaded);
            if (ring != null)
                SetRange(SceneObjectHelper.Instantiate(ring, CachedTransform), attackObject.MinRange);
        }

        while (true)
        {
            RangeUpdate();
            yield return Wait.Seconds(1);
        }
    }

    /// <summary>The bearing of a facility that the player can turn; null for any other.</summary>
    private int? Facing()
    {
        if (attackObject is not Facility { Data.Rotate: true } facility)
            return null;
        var facing = (railway == null ? 0 : (int)railway.Rotation.EulerAngles.Y) + facility.Data.TargetAngle;
        return facing == -1 ? null : facing;
    }

    private void Measure(int start)
    {
        for (var i = 0; i < FullCircle; i++)
            rangesBuffer[i] = GetRange((start + i) % FullCircle);
        rangesBuffer[FullCircle] = rangesBuffer[0];
    }
}
