namespace Vardok.Client;

/// <summary>The projectiles of one battle, all made beforehand so that firing creates nothing.</summary>
public sealed class BulletPool
{
    private readonly List<Bullet> usedBullets = [];
    private readonly Stack<Bullet> unusedBullets = [];

    public void Setup(int num, Transform parent)
    {
        var holder = SceneObjectHelper.NewSceneObject("bullets", parent).Transform;
        for (var i = 0; i < num; i++)
            unusedBullets.Push(LoadedTemplate.Instantiate<Bullet>(PathHelper.BulletPath(), holder));
    }

    /// <summary>The projectile freed last; null while all are in flight.</summary>
    public Bullet? GetBullet()
    {
        if (unusedBullets.TryPop(out var bullet))
            usedBullets.Add(bullet);
        return bullet;
    }

    public void RemoveBullet(Bullet bullet)
    {
        if (usedBullets.Remove(bullet))
            unusedBullets.Push(bullet);
    }
}
