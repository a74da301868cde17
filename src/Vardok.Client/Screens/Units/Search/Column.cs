using System.Globalization;

namespace Vardok.Client.View.Search;

/// <summary>Gives a part of a search popup one of the standard widths.</summary>
public sealed class Column : CachedBehaviour
{
    public enum SizeType
    {
        S70 = 0,
        S150 = 1,
        S190 = 2,
        S350 = 3,
    }

    public SizeType Size { get; set; }

    public void Apply() =>
        SceneObject.GetOrAddComponent<LayoutElement>().MinWidth = int.Parse(
            Size.ToString()[1..],
            CultureInfo.InvariantCulture
        );
}
