/*
 * Loads the hall, stands the first tank of the player's list in it and swaps the tank when a card
 * is picked. OnViewDidLoad sets userVardokList and model, which SetVardok, CreateModel and
 * CreateVardokList depend on. CreateModel also fills the paint panel and passes the tank's radius
 * to GarageUI, which does the orbiting. The slide and full-screen methods share Show,
 * fullScreenSwitchFlag and the paint button's state, and move the camera to suit. OnViewWillRemove
 * puts back the camera settings and unloads the hall.
 */
namespace Vardok.Client.View;

/// <summary>The garage, where a tank is viewed in a lit hall and painted.</summary>
public sealed partial class GarageView : ViewBase
{
    private const string HallName = "TankFactory";
    private const float SlideSeconds = 0.2f;

    /// <summary>The panel's left edge when it is out.</summary>
    private const float PanelShownX = 14;

    /// <summary>The bounds of the zoom buttons' base factor.</summary>
    private const float ZoomFrameMin = 0.45f;
    private const float ZoomFrameMax = 1.5f;

    private const float ZoomInStep = 0.15f;
    private const float ZoomOutStep = 0.2f;

    private NationalFlagIcon nationalFlag = null!;
    private NationalFlagIcon vardokNationalFlag = null!;
    private CustomText vardokName = null!;
    private CustomText vardokCountryName = null!;
    private SceneObject vardokObjGroup = null!;
    private VardokList vardokList = null!;
    private RectTransform root = null!;
    private SceneObject upPipe = null!;
    private SceneObject underPipe = null!;
    private SceneObject leftGroup = null!;
    private SceneObject rightZoom = null!;
    private CustomButton backButton = null!;
    private CustomButton paintButton = null!;
    private PaintContent paintContent = null!;
    private SceneObject btnGroup = null!;
#pragma warning disable IDE1006 // The game's records spell it so.
    private SceneObject UIBoard = null!;
#pragma warning restore IDE1006
    private SceneObject uiCanvas = null!;
    private Transform showroom = null!;

    private UserVardokList userVardokList = null!;
    private ModelObject model = null!;
    /// <summary>
    /// Stays null until OnCreatedModel has fitted the orbit to a tank; FrontLookAt and RightLookAt
    /// do nothing before that.
    /// </summary>
    private GarageUI? ui;
    private float zoomFrame = 1;
    /// <summary>
    /// True while the interface is shown and false in full screen, which is why FrontLookAt passes
    /// its negation on.
    /// </summary>
    private bool fullScreenSwitchFlag = true;
    /// <summary>
    /// Null until LightHall has saved the camera's settings, which tells DarkenHall whether there
    /// is anything to restore.
    /// </summary>
    private Lighting? outerLighting;
    private float outerNear;
    private float outerFieldOfView;

    /// <summary>True while the paint panel is out.</summary>
    public bool Show { get; private set; }

    /// <summary>The root of the whole interface, which the full-screen view hides.</summary>
    public SceneObject UICanvas => uiCanvas;

    public PaintContent PaintContent => paintContent;

    public VardokList VardokList => vardokList;

    public ModelObject Model => model;

    public GarageUI? Ui => ui;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        Quality.Raise();
        LightHall();
        userVardokList = UserService.Instance.Cache.Get<UserVardokList>();
        yield return TerrainHelper.LoadTerrainCoroutine(HallName);
        // The model hangs under the showroom transform, so it takes on that transform's half
        // scale.
        model = new ModelObject(showroom);
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm003);
        yield return SetVardok();
    }

    public override IEnumerator OnViewWillRemove()
    {
        DarkenHall();
        Quality.Lower();
        yield return TerrainHelper.UnloadTerrain(HallName);
    }

    public IEnumerator SetVardok()
    {
        // With no tanks this is null: CreateModel then ends at once and no card is selected.
        var shown = userVardokList.ListData.FirstOrDefault();
        yield return CreateModel(shown);
        yield return CreateVardokList();
        // The card of the tank in the hall is lit and in view from the start, as it is once the player picks another.
        foreach (var cell in vardokList.ListObjects)
        {
            cell.IsSelect = shown is not null && cell.Unit?.UserVardokId == shown.UserVardokId;
            if (cell.IsSelect)
                vardokList.ScrollView.Reveal(cell.RectTransform);
        }
    }

    public IEnumerator CreateVardokList()
    {
        yield return vardokList.Create(userVardokList.ListData, new VardokListManager(VardokListType.Garage));
        vardokList.OnStateUpdate = null;
        foreach (var cell in vardokObjGroup.GetComponentsInChildren<VardokListObject>(includeInactive: true))
        {
            // The listener keeps the tank the cell holds now, rather than reading the cell again
            // at the time of the click.
            var tank = cell.UserVardok;
            cell.SelectButton.OnClick.AddListener(() => CreteVardok(tank));
            cell.Available = true;
        }
    }

    public void CreteVardok(UserVardokStruct data) => StartRoutine(CreateModel(data));

    public IEnumerator CreateModel(UserVardokStruct? data)
    {
        if (data is null)
            yield break;
        // Held until the coroutine ends, so input stays locked through both the model's loading
        // and its painting.
        using var inputLock = ModalService.Instance.ScopeLock();
        nationalFlag.IconType = vardokNationalFlag.IconType = data.CountryId;
        vardokName.SetTextId(data.Name);
        vardokCountryName.SetTextId(data.Name);
        paintContent.Data = data;
        paintContent.ButtonSetup(btnGroup.GetComponentsInChildren<PaintButtonObj>(includeInactive: true));
        yield return VardokHelper.CreateVardokModel(
            data,
            QualityType.High,
            model,
            holder => OnCreatedModel(holder.gameObject!, data)
        );
        // The panel gets the model only after loading has finished, and before SprayPaint puts on
        // the paint the tank wears.
        paintContent.Model = model;
        yield return paintContent.SprayPaint(PaintContent.WornPosition(data));
    }

    public void OnCreatedModel(SceneObject o, UserVardokStruct data)
    {
        var controller = GetComponentInChildren<GarageUI>();
        var extent = o.GetComponentInChildren<SphereCollider>();
        if (controller is null || extent is null)
            return;
        // The collider's radius sets the nearest zoom, so a larger tank keeps the camera further
        // off. Without a collider the earlier zoom range stays.
        controller.SetCameraDist(extent.Radius);
        ui = controller;
    }

    public void FrontLookAt() => ui?.FrontLookAt(!fullScreenSwitchFlag);

    public void RightLookAt() => ui?.RightLookAt();

    public void UICanvasActiveLeft()
    {
        uiCanvas.SetActive(!fullScreenSwitchFlag);
        // Flipped after SetActive, which needs the old value, and before FrontLookAt, which needs
        // the new one. Leaving the normal view hides the interface, sets the flag to false and so
        // asks for the higher, full-screen look-at point.
        fullScreenSwitchFlag = !fullScreenSwitchFlag;
        FrontLookAt();
    }

    /// <summary>
    /// The counterpart for when the panel is out: full screen centres the tank, and coming back
    /// sets it beside the panel again.
    /// </summary>
    public void UICanvasActiveRight()
    {
        if (fullScreenSwitchFlag)
        {
            uiCanvas.SetActive(false);
            fullScreenSwitchFlag = false;
            FrontLookAt();
        }
        else
        {
            uiCanvas.SetActive(true);
            RightLookAt();
            fullScreenSwitchFlag = true;
        }
    }

    public void OnZoomInAction()
    {
        if (zoomFrame < ZoomFrameMin)
        {
            zoomFrame = ZoomFrameMin;
            return;
        }
        // Passes a factor relative to the present distance rather than a distance: from a base of
        // 1 this is 0.85, and zooming out sends 1.2. GarageUI holds the result within the tank's
        // own limits.
        BoardUI?.OnScaling(zoomFrame - ZoomInStep, Vector2.Zero);
    }

    public void OnZoomOutAction()
    {
        if (zoomFrame > ZoomFrameMax)
        {
            zoomFrame = ZoomFrameMax;
            return;
        }
        BoardUI?.OnScaling(zoomFrame + ZoomOutStep, Vector2.Zero);
    }

    public void OnRotateAction() => BoardUI?.OnMovingRotate(model.gameObject);

    public void SlideOrder() => StartRoutine(OnSlide());

    /// <summary>
    /// Sets the buttons for a panel that is in. OnFrame reads the paint button's state to choose
    /// the camera side, so this and PaintButtonOff must follow each slide.
    /// </summary>
    public void BackButton()
    {
        backButton.Interactable = false;
        if (!paintButton.Interactable)
            paintButton.Interactable = true;
    }

    public void PaintButtonOff()
    {
        backButton.Interactable = true;
        if (paintButton.Interactable)
            paintButton.Interactable = false;
    }

    public void Close() => ViewService.Instance.ChangeView(new HomeView.Context());

    protected override void OnFrame()
    {
        // Only a press in full screen counts, since the interface's own buttons are hidden then.
        if (uiCanvas.ActiveSelf || !Input.WasPressed(PointerButton.Primary))
            return;
        var ray = CameraService.Instance.MainCamera.ScreenPointToRay(Input.MousePosition);
        // A press that hits a collider, such as the tank's, leaves full screen on; only a press
        // beside it brings the interface back.
        if (Physics.CastAll(ray.Origin, ray.Direction, float.PositiveInfinity).Length > 0)
            return;
        if (paintButton.Interactable)
            UICanvasActiveLeft();
        else
            UICanvasActiveRight();
    }

    private GarageUI? BoardUI => UIBoard.GetComponent<GarageUI>();

    private IEnumerator OnSlide()
    {
        var width = root.Rect.Width;
        if (!Show)
        {
            // The tools change sides before the panel comes out over the left, and change back
            // only once it has gone.
            leftGroup.SetActive(false);
            rightZoom.SetActive(true);
            TweenAnchoredX.Start(root, -width, PanelShownX, SlideSeconds);
            RightLookAt();
            // Waits as long as the tween runs, so the pipes clamp a panel that has arrived; on the
            // way back they go before it moves off.
            yield return Wait.Seconds(SlideSeconds);
            upPipe.SetActive(true);
            underPipe.SetActive(true);
            PaintButtonOff();
        }
        else
        {
            TweenAnchoredX.Start(root, PanelShownX, -width, SlideSeconds);
            upPipe.SetActive(false);
            underPipe.SetActive(false);
            yield return Wait.Seconds(SlideSeconds);
            leftGroup.SetActive(true);
            rightZoom.SetActive(false);
            FrontLookAt();
            BackButton();
        }
        // Changes only at the end, so during a slide Show still holds the state it started from.
        Show = !Show;
    }

    /// <summary>The hall is lit like a showroom, and a wide lens comes close to the tank.</summary>
    private void LightHall()
    {
        var camera = CameraService.Instance.MainCamera;
        (outerLighting, outerNear, outerFieldOfView) = (camera.Lighting, camera.Near, camera.FieldOfView);
        (camera.Lighting, camera.Near, camera.FieldOfView) = (Showroom, NearPlane, FieldOfView);
    }

    private void DarkenHall()
    {
        // Does nothing if the camera service is already gone or LightHall never ran, as there
        // would be no camera or no saved values to use.
        if (!CameraService.Valid || outerLighting is null)
            return;
        var camera = CameraService.Instance.MainCamera;
        (camera.Lighting, camera.Near, camera.FieldOfView) = (outerLighting, outerNear, outerFieldOfView);
    }

    public sealed class Context : ViewContext;

    /// <summary>Slides a rectangle across by its anchored position, keeping its height.</summary>
    public static class TweenAnchoredX
    {
        /// <summary>
        /// Reads the position anew at each step and replaces only X, so a change of height made
        /// during the slide is kept.
        /// </summary>
        public static Tween Start(RectTransform target, float from, float to, float seconds) =>
            Tween.Value(
                target.SceneObject,
                from,
                to,
                seconds,
                x => target.AnchoredPosition = target.AnchoredPosition with { X = x },
                kind: TweenKind.Position
            );
    }
}
