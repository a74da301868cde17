namespace Vardok.Platform;

/// <summary>The built-in pictures of a particle, all white so that they take any colour.</summary>
public enum ParticleShape
{
    /// <summary>A light that fades from its middle.</summary>
    Glow,

    /// <summary>A lumpy ball, shaded from above, for smoke, dust and fire.</summary>
    Puff,
    Disc,
    Ring,

    /// <summary>A four-pointed glint.</summary>
    Sparkle,
    Star,

    /// <summary>A plain square, for confetti and debris.</summary>
    Chip,

    /// <summary>A wheel of soft sunbeams.</summary>
    Rays,
}
