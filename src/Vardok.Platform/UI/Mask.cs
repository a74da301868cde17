namespace Vardok.Platform;

/// <summary>Hides what its descendants on a screen canvas draw outside its rectangle, and keeps taps from them there.</summary>
public sealed class Mask : UiBehaviour;
