namespace Vardok.Client;

/// <summary>Sorts its object's particle system, which is a renderer like any other.</summary>
public sealed class SortableParticle : SortableRenderer;
