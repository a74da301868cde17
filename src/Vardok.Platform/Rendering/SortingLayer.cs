namespace Vardok.Platform;

/// <summary>The coarse drawing order of canvases, particles and see-through renderers, lowest first.</summary>
public enum SortingLayer
{
    Default,
    Tutorial,
    Modal,
}
