/*
 * Gives building behaviours overridable defaults: Parameters is null rather than an empty array,
 * and SelectedMenu returns true.
 */
namespace Vardok.Client;

public abstract class BuildingBehaviour : CachedBehaviour
{
    public virtual Parameter[]? Parameters => null;

    public virtual bool SelectedMenu() => true;

    public record struct Parameter(
        float Value,
        float MaxValue,
        string? Name,
        string? Unit,
        object[]? AddTextParameters
    );
}
