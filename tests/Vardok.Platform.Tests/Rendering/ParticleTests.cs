/*
 * Checks particle effects by building them from styles, advancing the host a set number of ticks
 * and reading counts, flags or drawn vertices. The expected numbers rest on sixty ticks making one
 * second. Start puts an effect into the active scene and returns the particle system on its root;
 * with several styles, the later ones are reached through the root's children.
 */
using System.Numerics;

namespace Vardok.Platform.Tests;

public sealed class ParticleTests : HostTest
{
    [Fact]
    public void ABurstPlaysOnceAfterItsDelayAndAgainWhenReactivated()
    {
        var burst = Start(
            new ParticleStyle
            {
                Burst = 7,
                Lifetime = 0.5f,
                Delay = 0.25f,
            }
        );
        for (var round = 0; round < 2; round++)
        {
            // Ten ticks (0.17 s) fall within the 0.25 s delay, twenty (0.33 s) are past it, and
            // fifty (0.83 s) outlast delay plus lifetime, 0.75 s.
            Tick(10);
            Assert.Equal((true, 0), (burst.IsPlaying, burst.ParticleCount));
            Tick(10);
            Assert.Equal(7, burst.ParticleCount);
            Tick(30);
            Assert.False(burst.IsPlaying);
            burst.SceneObject.SetActive(false);
            burst.SceneObject.SetActive(true);
        }
    }

    [Fact]
    public void AStreamFollowsItsRateAndLivesOutItsParticlesWhenItsFamilyIsStopped()
    {
        var style = new ParticleStyle
        {
            Rate = 20,
            Loop = true,
            Lifetime = 1,
        };
        var root = Start(style, style);
        var child = root.GetComponentsInChildren<ParticleSystem>()[1];
        child.Rate = 150;

        // Three seconds reach the steady state, rate times lifetime: 20 and 150 particles, give or
        // take a tick.
        Tick(180);
        Assert.InRange(root.ParticleCount, 19, 21);
        Assert.InRange(child.ParticleCount, 148, 152);

        root.Stop();
        Tick(30);
        Assert.Equal((false, true), (child.IsEmitting, child.IsPlaying));
        Tick(31);
        Assert.False(root.IsPlaying || child.IsPlaying);
    }

    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void AFlightScalesWithItsObjectAndFollowsItUnlessItTrails(bool trails, float x)
    {
        DrawList.Current.Wanted = true;
        var thrown = Start(
            new ParticleStyle
            {
                Burst = 1,
                Spread = 0,
                Speed = 100,
                Gravity = 60,
                Lifetime = 2,
                Trails = trails,
            }
        );
        thrown.Transform.LocalScale = new Vector3(2);
        Tick();

        // The particle is already in flight when its object moves, so only a trailing one stays at
        // x = 0.
        thrown.Transform.Position = new Vector3(50, 0, 0);
        Tick(60);

        var corners = DrawList.Current.Passes[^1].Vertices;
        var center = (corners[0].Position + corners[2].Position) / 2;
        Assert.Equal(x, center.X, 0.01f);
        // After one second the rise is 100 - 60 / 2 = 70, doubled to 140 by the object's scale.
        Assert.Equal(2 * (100 - 60 / 2), center.Y, 0.01f);
    }

    private static ParticleSystem Start(params ParticleStyle[] styles) =>
        Scenes.Active.Add(Particles.OnScreen("Effect", styles)).GetComponent<ParticleSystem>()!;
}
