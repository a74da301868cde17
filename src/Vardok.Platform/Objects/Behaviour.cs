namespace Vardok.Platform;

/// <summary>A component that acts over time and that a pause may switch off, unlike colliders and renderers.</summary>
public abstract class Behaviour : Component;
