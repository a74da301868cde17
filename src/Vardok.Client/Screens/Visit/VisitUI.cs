/*
 * Turns taps on a visited map into the range display of one armed building at a time. OnTap finds
 * the building in the tapped cell, removes the range on show and may have DisplayRange put up
 * another. The field attackRangeObject decides between these paths: null means that no range is
 * shown.
 */
namespace Vardok.Client;

/// <summary>The camera and the taps of a visit: a tap on a gun shows its reach, another tap hides it.</summary>
public sealed partial class VisitUI : MapUI, IViewDidAddHandler
{
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private VisitView view = null!;
#pragma warning restore IDE0052
    private AttackRange rangeTemplate = null!;

    private Transform? selectObject;
    private AttackRange? attackRange;
    private SceneObject? attackRangeObject;
    private Building? tappedBuilding;
    private Building? lastTappedBuilding;

    /// <summary>The building whose reach is shown; null for none.</summary>
    public Building? ShownRange => attackRangeObject == null ? null : selectObject?.GetComponent<Building>();

    /// <summary>
    /// Starts the view with no range on show.
    /// </summary>
    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => (selectObject, attackRangeObject) = (null, null);

    public void OnTap(Vector2 position)
    {
        // A tap that misses the plane leaves a shown range as it is.
        if (!PlaneToRayPosition(position, out var hit))
            return;
        var map = MapManager.Instance;
        var found = map.GetMapObjet(MapManager.GetCellPosition(hit));
        (lastTappedBuilding, tappedBuilding) = (tappedBuilding, found);
        // An empty cell gives null, which counts as unarmed.
        var isArmed = found != null && found.GetComponent<DefenseFacility>() != null;
        if (attackRangeObject == null)
        {
            if (isArmed)
                DisplayRange(found!);
            return;
        }

        // With a range on show, a tap on the same gun only hides it, while a tap on another gun
        // moves the display there.
        attackRangeObject.Destroy();
        attackRangeObject = null;
        if (isArmed && found != lastTappedBuilding)
            DisplayRange(found!);
    }

    /// <summary>
    /// The value is added to the camera's distance, so a negative one brings the map nearer.
    /// </summary>
    public void AddZoom(float changeValue) => SetZoomDistance(ZoomDistance + changeValue);

    /// <summary>
    /// The building must have a DefenseFacility, which Setup is given; OnTap checks this first.
    /// </summary>
    public void DisplayRange(Building building)
    {
        selectObject = building.Transform;
        SoundService.Instance.PlaySe(SeId.Se003);
        attackRange = rangeTemplate.CloneObject(Transform);
        attackRangeObject = attackRange.SceneObject;
        // Placed below the building, so the zero position that follows centres the range on it.
        attackRange.Transform.SetParent(selectObject, keepWorldPlacement: false);
        attackRangeObject.SetActive(true);
        (attackRange.Transform.LocalPosition, attackRange.Transform.LocalScale) = (Vector3.Zero, Vector3.One);
        attackRange.Transform.LocalRotation = Quaternion.Identity;
        attackRange.Setup(building.GetComponent<DefenseFacility>()!);
    }
}
