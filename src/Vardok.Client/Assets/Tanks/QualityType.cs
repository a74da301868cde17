namespace Vardok.Client;

/// <summary>How detailed a tank's model is: low on the map, high in a close-up.</summary>
public enum QualityType
{
    Low,
    High,
}
