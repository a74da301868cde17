/*
 * Holds a list of selected buildings and the callbacks a caller can attach to it. The select, move
 * and release methods leave that list alone, so it changes only when a caller edits Selects
 * directly.
 */
namespace Vardok.Client.View;

public sealed class SelectedBuilding
{
    public List<Selected> Selects { get; } = [];
    /// <summary>
    /// The first entry of Selects, or null while the list is empty.
    /// </summary>
    public Selected? BaseSelected => Selects.FirstOrDefault();
    public bool CanMove => false;
    public Action<Selected>? OnSelected { get; set; }
    public Action<Selected>? OnReleased { get; set; }
    public Action? OnReleasedAll { get; set; }
    public Func<Selected, bool>? OnCanMenuOkEnable { get; set; }
    public Func<Selected, bool>? OnCanMenuCancelEnable { get; set; }

    public static SelectedBuilding Build() => new();

    public void Select(Building? building, bool construction, bool usemarker) { }

    /// <summary>
    /// Answers true for either value of cancel.
    /// </summary>
    public bool ReleaseAll(bool cancel) => true;

    public bool IsInRange(CellPosition cp) => false;

    public void MoveBegine(Vector2 position) { }

    public void MoveSelected(Vector2 position, bool fix) { }

    public void MultiSelect(bool marker) { }

    public void SingleSelect(bool marker) { }

    public sealed class Selected
    {
        public Building? Building { get; set; }
        public bool IsConstruction { get; set; }

        public void Release() { }
    }
}
