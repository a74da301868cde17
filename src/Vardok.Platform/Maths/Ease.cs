/*
 * Names the curves that Easing.Apply computes; Linear is the default value and falls to its last
 * arm.
 */
namespace Vardok.Platform;

/// <summary>How a motion spreads over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InQuint,
    InOutQuint,
    InSine,
    OutSine,
    InOutSine,
    InCirc,
    InOutCirc,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutBounce,
    Step,
}
