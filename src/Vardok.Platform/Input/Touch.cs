namespace Vardok.Platform;

/// <summary>What a finger did in this frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}

/// <summary>One finger on the screen, in pixels from the bottom left.</summary>
public readonly record struct Touch(int Id, Vector2 Position, TouchPhase Phase);
