/*
 * Plays the return of deployments to a unit once, from the tank to its card. Play loads the line,
 * lets Fly carry it across the screen, runs the count animation, and then refreshes the card and
 * destroys its own object. Build must have filled the sprites, images and animator beforehand.
 */
namespace Vardok.Client;

/// <summary>A spark that flies from a tank to its card, where the deployments given back are counted up.</summary>
public sealed partial class UnitRecoverEffect : CachedBehaviour
{
    private const string TrajectoryAssetName = "SkillModel/UnitTrajectory/Prefab/UnitTrajectory.prefab";

    /// <summary>The segments of the flying line.</summary>
    private const int Quality = 8;

    private const float UnitRecoverEffectSecond = 0.5f;

    private Sprite[] recoverNumberSprites = [];
    private Image[] recoverNumberImages = [];
    private Animator animator = null!;

    public IEnumerator Play(BattleUI ui, Vardok unit, int slot, int count)
    {
        // The slot must hold an icon: it gives both the canvas for the line and the end of the
        // flight.
        var icon = ui.UnitIcons[slot]!;
        animator.SetActive(false);

        SceneObject? trajectory = null;
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            TrajectoryAssetName,
            loaded => trajectory = loaded,
            AssetBundleCacheLevel.NoCache,
            forceAssetBundle: true
        );
        // If no prefab was loaded, only the flight is left out; the count and the card update
        // still follow.
        if (trajectory != null)
        {
            var line = trajectory.Clone(icon.GetComponentInParent<Canvas>()!.Transform).GetComponent<LineRenderer>()!;
            yield return Fly(
                line,
                CameraService.Instance.WorldToPoint(unit.Transform.Position),
                icon.Transform.Position.XY
            );
            line.SceneObject.Destroy();
        }

        animator.SetActive(true);
        // The count is held to the digits there are: with five sprites, 7 shows the fifth and 0
        // the first.
        foreach (var image in recoverNumberImages)
            image.Sprite = recoverNumberSprites[Math.Clamp(count, 1, recoverNumberSprites.Length) - 1];
        yield return Wait.Until(() => animator.GetCurrentState().NormalizedTime >= 1);

        // Left until the animation is over, so the card does not change before the count has been
        // shown.
        ui.UpdateEntry(unit.VardokData);
        SceneObject.Destroy();
    }

    /// <summary>The line is always the stretch of the curve that was travelled in the last frame.</summary>
    private static IEnumerator Fly(LineRenderer line, Vector2 start, Vector2 end)
    {
        var way = end - start;
        // Bends the path sideways by a fifth of its length. From (0, 0) to (100, 0) the control
        // point is (50, -20).
        var control = start + way / 2 + new Vector2(way.Y, -way.X) / 5;
        line.PositionCount = Quality + 1;
        // Gathers all points at the start, so that the first frame does not show the line as the
        // prefab left it.
        Trace(0, 0);
        for (var elapsed = 0f; elapsed < UnitRecoverEffectSecond; )
        {
            yield return null;
            // Taken before the time moves on, so each stretch begins where the last one ended. The
            // cap on the other end makes the final stretch stop exactly at the card, even when a
            // long frame overshoots.
            var from = elapsed / UnitRecoverEffectSecond;
            elapsed += Time.Delta;
            Trace(from, MathF.Min(elapsed / UnitRecoverEffectSecond, 1));
        }

        void Trace(float from, float to)
        {
            for (var i = 0; i <= Quality; i++)
            {
                // Spreads the points evenly over the stretch: from 0.2 to 0.4, point 4 of 8 lies
                // at 0.3.
                var t = from + (to - from) * i / Quality;
                line.SetPosition(i, MathHelper.Hermite(start, end, control - start, end - control, t).WithZ(0));
            }
            // Keeps the object at the head of the line, where its child sparks are given off.
            line.Transform.LocalPosition = line.GetPosition(Quality);
        }
    }
}
