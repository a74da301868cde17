namespace Vardok.Platform;

/// <summary>A sprite with no pixels of its own, painted at whatever size it is shown.</summary>
public abstract class DrawnSprite() : Sprite(new Texture(1, 1))
{
    internal abstract void AddTo(UiMesh mesh, Color tint);
}
