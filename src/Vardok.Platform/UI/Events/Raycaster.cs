namespace Vardok.Platform;

/// <summary>While enabled, lets its canvas take pointer input; an inner canvas without one follows the outer.</summary>
public sealed class Raycaster : UiBehaviour;
