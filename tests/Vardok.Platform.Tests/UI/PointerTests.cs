using System.Numerics;

namespace Vardok.Platform.Tests;

public class PointerTests : UiTest
{
    [Fact]
    public void TheTopMostGraphicWinsHoweverTransparentUnlessItsInputIsOff()
    {
        var low = Target(Root);
        var high = Target(Root);
        high.Color = Color.Clear;
        var over = Target(NewCanvas(canvas => canvas.SortingLayer = SortingLayer.Tutorial));
        Target(NewCanvas(canvas => canvas.SortingOrder = -1));
        Assert.Same(over.SceneObject, EventSystem.Raycast(At(0, 0)));

        over.GetComponentInParent<Raycaster>()!.Enabled = false;
        Assert.Same(high.SceneObject, EventSystem.Raycast(At(0, 0)));

        Add<CanvasGroup>(high).BlocksRaycasts = false;
        Assert.Same(low.SceneObject, EventSystem.Raycast(At(0, 0)));
    }

    [Theory]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1024, 768, 1024, 768)]
    [InlineData(1920, 1200, 1920, 1200)]
    [InlineData(2560, 1080, 2560, 1080)]
    [InlineData(1920, 800, 1920, 800)]
    public void AWindowOfAnyShapeIsFilledAndWhatIsPinnedToItsCornersFollowsIt(
        int windowWidth,
        int windowHeight,
        int width,
        int height
    )
    {
        var corner = Target(Root, 40, 40);
        corner.RectTransform.Place(Vector2.One, Vector2.One, Vector2.One, Vector2.Zero, new(40, 40));
        var band = Target(Root, 0, 40);
        band.RectTransform.Place(Vector2.Zero, Vector2.UnitX, Vector2.Zero, Vector2.Zero, new(0, 40));
        Tick();

        Screen.FitInto(windowWidth, windowHeight);
        Tick();

        Assert.Equal((width, height), (Screen.Width, Screen.Height));
        Assert.Equal(Screen.Extent, Root.Rect.Size);
        Assert.Equal(Screen.Extent / 2, corner.RectTransform.Position.XY);
        Assert.Equal(1280, MathF.Min(Screen.Extent.X, Screen.Extent.Y * 16 / 9), 0.01);
        Assert.Equal(width / Screen.Scale, Screen.Extent.X, 0.01);
        Assert.Equal(height / Screen.Scale, Screen.Extent.Y, 0.01);
        Assert.Same(corner.SceneObject, EventSystem.Raycast(new Vector2(width - 2, height - 2)));
        Assert.Same(band.SceneObject, EventSystem.Raycast(new Vector2(2, 2)));
        Assert.Same(band.SceneObject, EventSystem.Raycast(new Vector2(width - 2, 2)));
        Assert.Null(EventSystem.Raycast(new Vector2(width / 2f, height / 2f)));
    }

    [Fact]
    public void AMaskKeepsTapsFromWhatItHidesAtAnyWindowSize()
    {
        Screen.FitInto(2560, 1440);
        var mask = Add<Mask>(Element(Root, 100, 100));
        var wide = Target(mask.Transform, 400);

        Assert.Same(wide.SceneObject, EventSystem.Raycast(At(45, 0)));
        Assert.Null(EventSystem.Raycast(At(55, 0)));
    }

    [Fact]
    public void ABillboardIsTappedThroughItsCameraAboveALowerScreenCanvas()
    {
        Target(Root, 1280, 720);
        var camera = Spawn().AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 5, -5);
        camera.Transform.LookAt(Vector3.Zero);
        var world = NewCanvas(canvas => (canvas.InWorld, canvas.Camera, canvas.SortingOrder) = (true, camera, 1));
        world.LocalScale = new Vector3(0.01f);
        var balloon = Target(world, 60, 60).RectTransform;
        (balloon.Position, balloon.Rotation) = (new Vector3(2, 0, 1), camera.Transform.Rotation);

        Assert.Same(balloon.SceneObject, EventSystem.Raycast(balloon.ScreenCenter));
        Assert.NotSame(balloon.SceneObject, EventSystem.Raycast(balloon.ScreenCenter + new Vector2(60, 0)));
    }

    [Fact]
    public void EventsClimbToTheirHandlerAndADragEndsAfterItsClick()
    {
        var spy = Add<Spy>(Element(Root));
        Target(spy.Transform);

        Drag(At(0, 0), At(3, 0));
        Assert.Equal("enter down up click", spy.Take());

        Drag(At(0, 0), At(30, 0));
        Assert.Equal("down begin drag up dragged-click end", spy.Take());

        Drag(At(0, 0), At(300, 0));
        Assert.Equal("down exit begin drag up end", spy.Take());
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingARow()
    {
        var list = List(Root, 10);
        var clicks = 0;
        Add<Button>(list.Content.GetChild(2)).OnClick.AddListener(() => clicks++);
        Tick();

        Click(0, -20);
        Drag(At(0, -20), At(0, 0), At(0, 20));

        Assert.Equal(1, clicks);
        Assert.True(list.Content.AnchoredPosition.Y >= 40);
    }

    [Fact]
    public void FingersAreListedUntilTheFrameAfterTheyLift()
    {
        var spy = Add<Spy>(Target(Root));
        Input.Feed.TouchDown(7, At(0, 0));
        Input.Feed.TouchDown(8, At(300, 0));
        Tick();
        Assert.All(Input.Touches, touch => Assert.Equal(TouchPhase.Began, touch.Phase));

        Input.Feed.TouchUp(7);
        Tick();
        Assert.Equal((2, "enter down up click exit"), (Input.TouchCount, spy.Take()));

        Tick();
        Assert.Equal(new Touch(8, At(300, 0), TouchPhase.Stationary), Assert.Single(Input.Touches));
    }

    private sealed class Spy
        : Script,
            IPointerEnterHandler,
            IPointerExitHandler,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IDragHandler
    {
        private readonly List<string> heard = [];

        public string Take()
        {
            var all = string.Join(' ', heard);
            heard.Clear();
            return all;
        }

        public void OnPointerEnter(PointerEvent pointer) => heard.Add("enter");

        public void OnPointerExit(PointerEvent pointer) => heard.Add("exit");

        public void OnPointerDown(PointerEvent pointer) => heard.Add("down");

        public void OnPointerUp(PointerEvent pointer) => heard.Add("up");

        public void OnPointerClick(PointerEvent pointer) => heard.Add(pointer.IsDragging ? "dragged-click" : "click");

        public void OnBeginDrag(PointerEvent pointer) => heard.Add("begin");

        public void OnDrag(PointerEvent pointer) => heard.Add("drag");

        public void OnEndDrag(PointerEvent pointer) => heard.Add("end");
    }
}
