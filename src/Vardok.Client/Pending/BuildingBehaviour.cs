namespace Vardok.Client;

public abstract class BuildingBehaviour : CachedBehaviour
{
    public virtual Parameter[]? Parameters => null;

    public record struct Parameter(
        float Value,
        float MaxValue,
        string? Name,
        string? Unit,
        object[]? AddTextParameters
    );
}
