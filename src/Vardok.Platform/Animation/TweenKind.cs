namespace Vardok.Platform;

/// <summary>What a tween changes; an object runs one tween of each kind at a time.</summary>
public enum TweenKind
{
    Position,
    Height,
    Rotation,
    Scale,
    Alpha,
    Color,
    Value,
}
