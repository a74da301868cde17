/*
 * Computes a curve through one switch that spells out the ease-in formulas, while Out and InOut
 * derive the mirrored forms by calling Apply again with an ease-in curve.
 */
namespace Vardok.Platform;

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42, so results can leave 0..1 between the ends.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>Maps progress in 0..1; every curve gives exactly 0 and 1 at the ends.</summary>
    public static float Apply(this Ease ease, float t)
    {
        // The ends are settled here because some formulas miss them: InExpo would start at 2^-10,
        // and Step would never reach 1.
        if (t is <= 0 or >= 1)
            return Maths.Clamp01(t);
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => Out(Ease.InQuart, t),
            Ease.InQuint => t * t * t * t * t,
            Ease.InOutQuint => InOut(Ease.InQuint, t),
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InOutCirc => InOut(Ease.InCirc, t),
            Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
            Ease.OutExpo => Out(Ease.InExpo, t),
            Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.OutBounce => 1 - MathF.Abs(MathF.Cos(t * t * 2.5f * MathF.PI)) * (1 - t) * (1 - t),
            Ease.Step => 0,
            _ => t,
        };
    }

    /// <summary>
    /// The ease-in curve turned half round: OutQuad at 0.25 is 1 - 0.75² = 0.4375.
    /// </summary>
    private static float Out(Ease easeIn, float t) => 1 - easeIn.Apply(1 - t);

    /// <summary>
    /// Two half-size copies meet at 0.5: InOutQuad at 0.75 is 1 - 0.5² / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) =>
        t < 0.5f ? easeIn.Apply(2 * t) / 2 : 1 - easeIn.Apply(2 - 2 * t) / 2;
}
