namespace Vardok.Client;

/// <summary>The three narrower dialogs are as high as their content; the others have a fixed height that their body fills.</summary>
public enum DialogSize
{
    /// <summary>480 wide.</summary>
    Small,

    /// <summary>640 wide.</summary>
    Medium,

    /// <summary>840 wide.</summary>
    Large,

    /// <summary>840 by 640, for a list.</summary>
    Tall,

    /// <summary>1160 by 664.</summary>
    Full,
}
