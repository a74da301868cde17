namespace Vardok.Client.View;

/// <summary>Moves a large map along a path of cells, by drag or by arrow, so that it always comes to rest on one.</summary>
public sealed class MapScroller : CachedBehaviour, IDragHandler, IPointerClickHandler
{
    private const float MoveSeconds = 0.5f;

    /// <summary>A drag that leaves less than this share of the way to a neighbour goes on to it.</summary>
    private const float SnapShare = 0.75f;

    /// <summary>The grid points of the cells, in the order of the path.</summary>
    private Vector2[] cellMap = [new(0, 0), new(1, 0), new(1, 1), new(0, 1), new(0, 2), new(1, 2)];

    /// <summary>Where the map lies when grid point (0, 0) is shown.</summary>
    private Vector2 position = new(640, 800);

    /// <summary>How far the map moves per grid step.</summary>
    private Vector2 movement = new(-1280, -800);
    private int cellNo = 1;
    private int cellNum = 6;
    private Direction direction;

    /// <summary>In the order of the flags: left, right, up, down.</summary>
    private List<CustomButton> arrowButtons = [];

    [Flags]
    public enum Direction
    {
        None = 0,
        Left = 1,
        Right = 2,
        Up = 4,
        Down = 8,
        Horizontal = Left | Right,
        Vertical = Up | Down,
    }

    public Signal<PointerEvent> BeginDragEvent { get; } = new();

    public Signal<PointerEvent> DragEvent { get; } = new();

    public Signal<PointerEvent> EndDragEvent { get; } = new();

    public Signal ClickEvent { get; } = new();

    /// <summary>Raised whenever the cell is set, even to the same one.</summary>
    public Signal ChangeEvent { get; } = new();

    /// <summary>Makes the map scroll through the first cells of the path.</summary>
    public static MapScroller AddTo(Component map, int cellNum, Vector2 position, List<CustomButton> arrowButtons) =>
        map.Blocking()
            .Add<MapScroller>(scroller =>
                (scroller.cellNum, scroller.position, scroller.arrowButtons) = (cellNum, position, arrowButtons)
            );

    public static Direction GetDirection(Vector2 src, Vector2 dst) =>
        (src.X > dst.X ? Direction.Left : Direction.None)
        | (src.X < dst.X ? Direction.Right : Direction.None)
        | (src.Y < dst.Y ? Direction.Up : Direction.None)
        | (src.Y > dst.Y ? Direction.Down : Direction.None);

    /// <summary>The directions in which the path leaves a cell.</summary>
    public Direction GetDirection(int n)
    {
        var cell = GetCellNo(n);
        return DirectionBetween(cell, cell - 1) | DirectionBetween(cell, cell + 1);
    }

    public int GetCellNo(int n) => Math.Clamp(n, 1, cellNum);

    public Vector2 GetPosition(int n) => position + GridPoint(n) * movement;

    public void SetPosition(int n)
    {
        Tween.Find(SceneObject, TweenKind.Position)?.Stop();
        RectTransform.AnchoredPosition = GetPosition(n);
    }

    public void SetCellNo(int n)
    {
        cellNo = GetCellNo(n);
        foreach (var arrow in arrowButtons)
            arrow.SetActive(GetDirection(cellNo).HasFlag(DirectionOf(arrow)));
        ChangeEvent.Invoke();
    }

    public void ChangeCell(int n)
    {
        SetCellNo(n);
        SetPosition(cellNo);
    }

    public void MoveCell(int n)
    {
        SetCellNo(n);
        MoveTween(GetPosition(cellNo));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        var ways = GetDirection(cellNo);
        var isSideways = (ways & Direction.Horizontal) != 0 && MathF.Abs(pointer.Delta.X) >= MathF.Abs(pointer.Delta.Y);
        direction = (ways & Direction.Vertical) == 0 || isSideways ? Direction.Horizontal : Direction.Vertical;
        Tween.Find(SceneObject, TweenKind.Position)?.Stop();
        BeginDragEvent.Invoke(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var (current, previous, next) = (GetPosition(cellNo), GetPosition(cellNo - 1), GetPosition(cellNo + 1));
        var from = RectTransform.AnchoredPosition;
        var to = Vector2.Clamp(
            from + pointer.Delta / Screen.Scale,
            Vector2.Min(current, Vector2.Min(previous, next)),
            Vector2.Max(current, Vector2.Max(previous, next))
        );
        RectTransform.AnchoredPosition = direction == Direction.Horizontal ? new(to.X, from.Y) : new(from.X, to.Y);
        DragEvent.Invoke(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (IsDraggedTowards(cellNo - 1))
            MoveCell(cellNo - 1);
        else if (IsDraggedTowards(cellNo + 1))
            MoveCell(cellNo + 1);
        else
            MoveTween(GetPosition(cellNo));
        direction = Direction.None;
        EndDragEvent.Invoke(pointer);
    }

    public void OnPointerClick(PointerEvent pointer) => ClickEvent.Invoke();

    protected override void OnCreated()
    {
        foreach (var arrow in arrowButtons)
            arrow.OnClick.AddListener(() => OnArrowClick(arrow));
        ChangeCell(cellNo);
    }

    private void OnArrowClick(CustomButton button)
    {
        if (DirectionBetween(cellNo, cellNo - 1).HasFlag(DirectionOf(button)))
            MoveCell(cellNo - 1);
        else if (DirectionBetween(cellNo, cellNo + 1).HasFlag(DirectionOf(button)))
            MoveCell(cellNo + 1);
    }

    private void MoveTween(Vector2 to) => Tween.MoveAnchored(RectTransform, to, MoveSeconds, Ease.OutExpo);

    private bool IsDraggedTowards(int n) =>
        Vector2.Distance(RectTransform.AnchoredPosition, GetPosition(n))
        < SnapShare * Vector2.Distance(GetPosition(cellNo), GetPosition(n));

    private Vector2 GridPoint(int n) => cellMap[GetCellNo(n) - 1];

    private Direction DirectionBetween(int from, int to) => GetDirection(GridPoint(from), GridPoint(to));

    private Direction DirectionOf(CustomButton arrow) => (Direction)(1 << arrowButtons.IndexOf(arrow));
}
