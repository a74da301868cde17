namespace Vardok.Structs;

/// <summary>A thing that stands on a cell of the base grid.</summary>
public interface IMapPlace
{
    int PlaceX { get; set; }
    int PlaceY { get; set; }
    int TargetAngle { get; set; }
}
