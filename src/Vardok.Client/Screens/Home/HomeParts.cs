namespace Vardok.Client.View;

/// <summary>What the scenes of the home screen and its menu share.</summary>
internal static class HomeParts
{
    /// <summary>Keeps the button disabled while the player has no building of this kind.</summary>
    public static CustomButton Needing(this CustomButton button, BuildingTypeId type) =>
        button.With((BuildingButtonInteractable gate) => gate.BuildingTypeId = type);
}
