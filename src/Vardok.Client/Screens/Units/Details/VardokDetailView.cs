/*
 * Fills one tank's card from the record in the context and puts its turning model into the
 * showcase. OnViewDidLoad writes the texts and icons at once and then starts the model through
 * LoadVardokImage, whose picture appears later by callback. If the context also names a newly
 * researchable tank, a band announcing it is laid across the showcase.
 */
namespace Vardok.Client.View.Member;

/// <summary>One tank's card, with its model on a turntable.</summary>
public sealed partial class VardokDetailView : ViewBase
{
    private NationalFlagIcon nationalFlag = null!;
    private CustomText vardokName = null!;
    private CustomText cost = null!;
    private VardokTypeIcon vardokType = null!;
    private CustomText vardokTypeText = null!;
    private CustomText stock = null!;
    private CustomText pow = null!;
    private CustomText arm = null!;
    private CustomText rng = null!;
    private CustomText spd = null!;
    private CustomText fireinterval = null!;
    private AssignPlaces assigns = null!;
    private VardokRenderCamera vardokRenderCamera = null!;
    private Image vardokImage = null!;
    private RectTransform showcase = null!;
    private SceneObject[] stars = [];
    private CustomText priorityTarget = null!;
    private CustomText attackType = null!;

    /// <summary>The id of the words for what tanks of a class attack first; null for no class.</summary>
    public static string? PriorityTextId(VardokType type) =>
        type switch
        {
            VardokType.Light => TextId.Common113,
            VardokType.Medium or VardokType.Heavy => TextId.Common114,
            VardokType.Destroyer or VardokType.Self => TextId.Common115,
            VardokType.Armoerd => TextId.Common116,
            _ => null,
        };

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        // The opener must supply the tank; unlike the officer's card, this one has no other source
        // to fall back on.
        var tank = context.UserVardok!;
        nationalFlag.IconType = tank.CountryId;
        vardokName.SetTextId(tank.Name);
        cost.SetTextParams(tank.DeckCost);
        vardokType.IconType = tank.TypeId;
        vardokTypeText.SetTextParams(LanguageHelper.GetVardokType(tank.TypeId));
        stock.SetTextParams(tank.MaxUnit);
        pow.SetTextParams(tank.Pow);
        arm.SetTextParams(tank.Arm);
        rng.SetTextParams(tank.Rng);
        spd.SetTextParams(tank.Spd);
        // The interval is converted for display first, while the other figures are shown as they
        // are stored.
        fireinterval.SetTextParams(DeckHelper.GetDisplayFireinterval(tank.Fireinterval));
        SetAssignStates(tank);
        SetPriorityType(tank);
        SetAttackType(tank);
        SetRarityStars(tank);
        LoadVardokImage(tank);
        if (context.newResearchVardok != null)
            ShowBlackbandNewResearch(context.newResearchVardok);
        // Nothing here is waited for; the model arrives through its callback, so the view counts
        // as loaded before the picture is there.
        yield break;
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private void SetAssignStates(UserVardokStruct tank) => assigns.Show(DeckHelper.GetAssignStatesOfVardok(tank));

    /// <summary>
    /// A class without a priority text gets an empty string, which clears the label.
    /// </summary>
    private void SetPriorityType(UserVardokStruct tank) =>
        priorityTarget.SetTextParams(PriorityTextId(tank.TypeId) is { } id ? LanguageService.Instance.Text(id) : "");

    private void SetAttackType(UserVardokStruct tank) =>
        attackType.SetTextParams(DeckHelper.GetBrastRangeName(tank.ShellType));

    private void SetRarityStars(UserVardokStruct tank) => UnitParts.ShowStars(stars, tank.Tier);

    /// <summary>
    /// The camera draws into the same texture that the sprite shows, so the turning model needs no
    /// copying from frame to frame. The picture stays hidden until the callback reports the tank,
    /// which keeps an unfilled texture out of sight.
    /// </summary>
    private void LoadVardokImage(UserVardokStruct tank)
    {
        // Scaled to real pixels to stay sharp: at a screen scale of 1.5 the 480 units become 720
        // pixels.
        var pixels = (int)(ModelSide * Screen.Scale);
        var target = Texture.RenderTarget(pixels, pixels);
        (vardokRenderCamera.RenderCamera.Target, vardokImage.Sprite) = (target, new Sprite(target));
        vardokImage.SetActive(false);
        // The studio is built hidden, so it has to be switched on before it is given the tank.
        vardokRenderCamera.SetActive(true);
        vardokRenderCamera.Set(tank, _ => vardokImage.SetActive(true));
    }

    private void ShowBlackbandNewResearch(VardokStruct vardok) =>
        PopupBlackBand.CreatePopup(Transform).Across(showcase).ShowNewVardokPopup(vardok);

    public sealed class Context : ViewContext
    {
        /// <summary>
        /// Required, although it is nullable: OnViewDidLoad reads it without a check.
        /// </summary>
        public UserVardokStruct? UserVardok { get; set; }

        /// <summary>A tank to announce as newly open to research.</summary>
        public VardokStruct? newResearchVardok { get; set; }
    }
}
