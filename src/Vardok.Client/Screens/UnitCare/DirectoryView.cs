namespace Vardok.Client.View;

/// <summary>The collection book of tanks and of characters.</summary>
public sealed partial class DirectoryView : ViewBase
{
    public enum DirectoryType
    {
        Vardok,
        Character,
    }

    public sealed class Context : ViewContext
    {
        public DirectoryType DirectoryType { get; set; }
    }
}
