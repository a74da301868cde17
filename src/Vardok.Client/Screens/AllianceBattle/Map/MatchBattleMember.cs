/*
 * Shows one member's state on the marker and reports its selection. A caller uses
 * SetBattleTermMember or SetNotBattleTermMember; both go through SetData, which stores the user,
 * writes the texts, lights the stars and clears the damage effects, and then add what differs
 * between the terms. ShowInformation and the selection are independent of that data and can change
 * at any time after Build has filled the fields.
 */
using RewardRules = Vardok.Structs.Helper.AllianceBattleHelper;

namespace Vardok.Client.View;

/// <summary>One member's headquarters on the alliance battle map, with what an attack on it has done and would bring.</summary>
public sealed partial class MatchBattleMember : CachedBehaviour
{
    private SceneObject selectionGlow = null!;
    private MatchBattleHeadquartersIcon headquartersIcon = null!;

    /// <summary>One per number of stars lost, from none to all.</summary>
    private SceneObject[] damegeEffects = [];

    /// <summary>One per information tag of the map.</summary>
    private SceneObject[] informationRoots = [];
    private ImageToggle frameToggle = null!;
    private SceneObject[] stars = [];

    /// <summary>The stars' frame, which only the battle term shows.</summary>
    private SceneObject starBar = null!;
    private CustomText nameText = null!;
    private CustomText levelText = null!;
    private CustomText headquartersLevelText = null!;
    private CustomText destructionRateText = null!;
    private CustomText goldText = null!;
    private CustomText oilText = null!;
    private CustomText metalText = null!;
    private CustomText giftText = null!;
    private CustomToggle toggle = null!;
    /// <summary>
    /// Starts as an empty struct object so that User can be read before the first setter call;
    /// SetData replaces it.
    /// </summary>
    private MatchBattleUserStruct matchBattleUser = new();

    public CustomToggle Toggle => toggle;

    public MatchBattleUserStruct User => matchBattleUser;

    public RectTransform HeadquartersTransform => headquartersIcon.RectTransform;

    /// <summary>
    /// Holds no state of its own: the toggle is the single source, and OnChangeSelect is the
    /// callback Build registered on it.
    /// </summary>
    public bool IsSelect
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    public void OnChangeSelect(bool isSelect) => selectionGlow.SetActive(isSelect);

    /// <summary>
    /// The order matters: SetData switches off all damage effects, so the one for this star count
    /// has to be switched on after it.
    /// </summary>
    public void SetBattleTermMember(MatchBattleUserStruct user, MatchIndividualBattleLogStruct? bestLog, bool isAlly)
    {
        // No log means the base has not been hit, which is shown as zero stars and a rate of zero.
        var (star, rate) = bestLog is null ? (0, 0) : (bestLog.Star, bestLog.DestructionRate);
        SetData(user, isAlly, star, rate);
        starBar.SetActive(true);
        // Destroyed only when every star is lost, so with three stars a count of 2 still shows a
        // standing base.
        headquartersIcon.SetIcon(user.HeadquartersLevel, SideOf(isAlly), destroyed: star == stars.Length);
        // Two stars pick index 2, the middle smoke. A count outside the array gives null and no
        // effect is shown, instead of an exception.
        damegeEffects.ElementAtOrDefault(star)?.SetActive(true);
    }

    /// <summary>
    /// Outside the battle term nothing is lost yet: stars and rate are zero, the star frame is
    /// hidden and the base stands. SetData has already cleared any smoke from an earlier call.
    /// </summary>
    public void SetNotBattleTermMember(MatchBattleUserStruct user, MatchIndividualBattleLogStruct? log, bool isAlly)
    {
        SetData(user, isAlly, 0, 0);
        starBar.SetActive(false);
        headquartersIcon.SetIcon(user.HeadquartersLevel, SideOf(isAlly), destroyed: false);
    }

    /// <summary>Shows the information group of one tag and hides the others.</summary>
    public void ShowInformation(int tagIndex)
    {
        // An index that matches no group hides them all.
        foreach (var (index, root) in informationRoots.Index())
            root.SetActive(index == tagIndex);
    }

    /// <summary>
    /// Common part of both setters. It overwrites every text, star and effect, so a marker can be
    /// given another user without traces of the last one.
    /// </summary>
    private void SetData(MatchBattleUserStruct user, bool isAlly, int star, int destructionRate)
    {
        matchBattleUser = user;
        // With two stars, indices 0 and 1 are lit and index 2 is switched off.
        foreach (var (index, image) in stars.Index())
            image.SetActive(index < star);
        frameToggle.IsOn = isAlly;
        nameText.SetTextParams(user.Ranking, user.Nickname);
        levelText.SetTextParams(user.Level);
        headquartersLevelText.SetTextParams(user.HeadquartersLevel);
        destructionRateText.SetTextParams(destructionRate);
        // Attacking one's own side brings nothing, so allies show zeros; for an enemy the
        // resources depend on both levels and the gift total on the user level alone.
        if (isAlly)
            SetReward(0, 0, 0, 0);
        else
        {
            var resource = RewardRules.CalcAllianceResourceReward(user.Level, user.HeadquartersLevel);
            SetReward(
                resource.Gold,
                resource.Oil,
                resource.Metal,
                RewardRules.CalcAllianceGiftReward(user.Level).Total
            );
        }
        // Leaves every effect off; SetBattleTermMember relies on this to have at most one showing.
        foreach (var effect in damegeEffects)
            effect.SetActive(false);
    }

    private void SetReward(long gold, long oil, long metal, long gift)
    {
        goldText.SetTextParams(gold);
        oilText.SetTextParams(oil);
        metalText.SetTextParams(metal);
        giftText.SetTextParams(gift);
    }

    private static MatchBattleHeadquartersIcon.Sides SideOf(bool isAlly) =>
        isAlly ? MatchBattleHeadquartersIcon.Sides.Ally : MatchBattleHeadquartersIcon.Sides.Enemy;
}
