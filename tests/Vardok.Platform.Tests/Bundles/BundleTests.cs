/*
 * Takes bundles through writing, download, caching and loading without a network. The test class
 * is itself the HTTP transport given to the host, and answers each request with the bytes last
 * published. Publish must therefore come before the Fetch that needs those bytes, and it returns
 * the hash that Fetch asks for. The count of downloads tells a request that reached the transport
 * from one that the cache answered.
 */
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class BundleTests : IHttpTransport, IDisposable
{
    private readonly MemoryStorage storage = new();
    private byte[] served = [];
    private int downloads;

    public BundleTests() => Host.Start(new() { Http = this, Storage = storage });

    public void Dispose() => Host.Stop();

    Task<HttpAnswer> IHttpTransport.SendAsync(HttpCall call, IProgress<float> progress, CancellationToken cancellation)
    {
        downloads++;
        return Task.FromResult(new HttpAnswer(200, served));
    }

    [Fact]
    public void EveryCutAndEveryChangedByteIsRefused()
    {
        var hash = Publish("a.txt", [1, 2, 3]);
        // A cut keeps the first at bytes, from none up to all but the last, so the whole file is
        // never among them. Inverting a byte changes all its bits, so the changed copy differs
        // from the good one whatever the byte was.
        for (var at = 0; at < served.Length; at++)
        {
            Assert.Throws<InvalidDataException>(() => BundleFile.Read(served[..at], hash));
            Assert.Throws<InvalidDataException>(() =>
                BundleFile.Read([.. served[..at], (byte)~served[at], .. served[(at + 1)..]], hash)
            );
        }
    }

    [Fact]
    public void TheCacheServesIntactBundlesAndDropsTheOldestWhenFull()
    {
        var old = Publish("old.txt", [1]);
        Fetch(old);
        var recent = Publish("new.txt", [2]);
        // One byte short of two bundles of the latest size, so storing the second has to push out
        // the first.
        Host.System<BundleCache>().SizeLimit = 2 * served.Length - 1;
        Fetch(recent);
        Fetch(recent);
        Assert.Equal(2, downloads);

        // Damages the only stored bundle by one extra byte. The next fetch must notice and
        // download again, which brings the count to three.
        storage.Append(Assert.Single(storage.List("bundles")).Path, [0]);

        Assert.Equal(["new.txt"], Fetch(recent).Paths);
        Assert.Equal(3, downloads);
    }

    [Fact]
    public void AModelComesBackAsItsTreeWithSharedMeshes()
    {
        var mesh = new Mesh().Set(
            [Vector3.Zero, Vector3.UnitX, Vector3.UnitY],
            [0, 1, 2],
            colors: [new(1, 2, 3), default, default]
        );
        var glass = Material.Overlay("Glass", Color.Gray);
        var turret = new ModelNode("turret")
        {
            Position = new(0, 1, 0),
            Mesh = mesh,
            Material = glass,
            Active = false,
            Layer = "Obstacle",
        };
        var root = new ModelNode("Tank")
        {
            Mesh = mesh,
            Material = glass,
            Collider = ModelCollider.Sphere(default, 2),
            Children = [turret],
        };

        var tank = Fetch(Publish("tank.prefab", ModelFile.Write(new(root)))).Load<SceneObject>("tank.prefab")!;

        var part = tank.Transform.Find("turret")!;
        var renderer = part.GetComponent<MeshRenderer>()!;
        Assert.Equal(
            (turret.Position, false, "Obstacle"),
            (part.LocalPosition, part.SceneObject.ActiveSelf, Layers.NameOf(part.SceneObject.Layer))
        );
        // Both nodes were given one mesh, and the loaded tree must again hold one object, not two
        // equal copies.
        Assert.Same(tank.GetComponent<MeshRenderer>()!.Mesh, renderer.Mesh);
        Assert.Equal(mesh.Colors, renderer.Mesh!.Colors);
        Assert.Equal((BlendMode.Alpha, Color.Gray), (renderer.Material!.Blend, renderer.Material.Tint));
        Assert.Equal(2, tank.GetComponent<SphereCollider>()!.Radius);
    }

    [Fact]
    public void ADescriptorCanOnlyNameARegisteredBuilder()
    {
        var known = BuilderRegistry.All.Single(builder => builder.Path == "Crates/Large.prefab").Descriptor;

        Assert.Equal("Large", Fetch(Publish("a.prefab", known)).Load<SceneObject>("a.prefab")!.Name);
        // A descriptor that lacks its last byte matches no builder and is refused as bad data.
        Assert.Throws<InvalidDataException>(() =>
            Fetch(Publish("b.prefab", known[..^1])).Load<SceneObject>("b.prefab")
        );
    }

    /// <summary>
    /// Each argument fills the pattern and is passed on as the size, so "Large" gives the path
    /// Crates/Large.prefab and an object named Large.
    /// </summary>
    [Builds("Crates/{0}.prefab", "Small", "Large")]
    internal static SceneObject BuildCrate(string size) => new(size);

    /// <summary>
    /// The transfer advances only as the host ticks, hence the loop. The bundle stays usable after
    /// the transfer is disposed on return.
    /// </summary>
    private static AssetBundle Fetch(Hash128 hash)
    {
        using var transfer = WebTransfer.StartBundle("http://assets.test/bundle", hash);
        while (!transfer.IsDone)
            Host.Tick(0.01f);
        return transfer.Bundle!;
    }

    /// <summary>
    /// The hash is taken from the entry's path and content, not from the written file.
    /// </summary>
    private Hash128 Publish(string path, byte[] bytes)
    {
        served = BundleFile.Write([(path, bytes)]);
        return BundleFile.HashOf([BundleEntry.For(path, bytes)]);
    }
}
