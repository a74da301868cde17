namespace Vardok.Client;

/// <summary>A component that does its work in the logical steps of <see cref="FrameUpdateService"/>.</summary>
public interface IFrameUpdate
{
    bool Enabled { get; set; }

    void FrameUpdate();
}
