namespace Vardok.Platform;

/// <summary>A component that knows how much room it needs; widths are settled before heights are asked for.</summary>
public interface IContentSize
{
    float Measure(Axis axis);
}
