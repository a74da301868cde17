namespace Vardok.Platform;

/// <summary>The points of a frame at which systems run, in order.</summary>
public enum FramePhase
{
    /// <summary>Finished transfers and loads are handed over.</summary>
    Transports,
    Input,

    /// <summary>After the scripts' updates, before their routines.</summary>
    Tweens,

    /// <summary>After the routines, before the late updates: animators, particles and sound.</summary>
    Animation,
    Layout,
    Draw,
}
