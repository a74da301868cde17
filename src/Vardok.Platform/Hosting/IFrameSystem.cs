namespace Vardok.Platform;

/// <summary>A system of <see cref="Host.System{T}"/> that has work in every frame.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Run();
}
