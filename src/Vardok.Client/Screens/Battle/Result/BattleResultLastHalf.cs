/*
 * Fills the second page of a result with a card for each character, and opens the popups for an
 * area's rewards. BuildCharacters and BuildAreaRewards make the template, its row and the popups,
 * so they have to run before the other methods. SetCharacter then copies the template for each
 * character and waits until all cards are ready, after which PlayExpAnimation can run them
 * together.
 */
namespace Vardok.Client.View;

/// <summary>The second page of a result: the characters' experience, and the rewards of a campaign area.</summary>
public sealed class BattleResultLastHalf : CachedBehaviour
{
    private readonly List<ResultCharacter> characters = [];
    private ResultCharacter characterTemplate = null!;
    private Transform characterGroup = null!;
    private AreaReward areaRewardPopup = null!;
    private AreaReward areaCopmleteRewardPopup = null!;

    /// <summary>Takes the characters as they were before the battle; the cache holds them as they are now.</summary>
    public IEnumerator SetCharacter(List<UserCharacterStruct> participatedCharacter)
    {
        var current = UserService.Instance.Cache.Get<UserCharacterList>().ListData;
        // A character that the cache does not hold is compared with itself, so its card gets the
        // same record for before and after.
        foreach (var before in participatedCharacter)
            characters.Add(
                AddCharacter(before, current.Find(held => held.UserCharacterId == before.UserCharacterId) ?? before)
            );
        // AddCharacter starts each card's routine without waiting for it, so this waits frame by
        // frame before IsLevelUp is read.
        while (!characters.TrueForAll(panel => panel.Initialized))
            yield return null;

        // One card picked from those that levelled up gets the voice, so that they don't all speak
        // at once.
        if (characters.FindAll(panel => panel.IsLevelUp) is { Count: > 0 } promoted)
            Dice.Pick(promoted).VoicePlayFlag = true;
    }

    public void PlayExpAnimation() => characters.ForEach(panel => panel.PlayExpAnimation());

    /// <summary>
    /// The reward must be present; ShowNextReward checks HasAreaClearReward first.
    /// </summary>
    public void ShowAreaClearReward(SingleBattleFinishStruct single, Action? onClose) =>
        ShowAreaReward(areaRewardPopup, single.AreaClearReward!, onClose);

    public void ShowAreaCompleteReward(SingleBattleFinishStruct single, Action? onClose) =>
        ShowAreaReward(areaCopmleteRewardPopup, single.AreaCompleteReward!, onClose);

    internal RectTransform BuildCharacters()
    {
        var row = Row(characterTemplate = ResultCharacter.Build().Hidden()).Gap(12);
        characterGroup = row;
        return row;
    }

    internal RectTransform BuildAreaRewards() =>
        Box(
                areaRewardPopup = AreaReward.Build("BattleResultLabel020", "BattleResultLabel021", stars: 1),
                areaCopmleteRewardPopup = AreaReward.Build(
                    "BattleResultLabel022",
                    "BattleResultLabel023",
                    SharedConfig.MaxBattleStar
                )
            )
            .Fill();

    /// <summary>
    /// The area's name is a text id, whose text is turned into the number that the popup takes.
    /// onClose is passed on to the blueprint view and not to the popup.
    /// </summary>
    private static void ShowAreaReward(AreaReward popup, SingleBattleAreaRewardStruct reward, Action? onClose) =>
        popup.Setup(
            LanguageHelper.AreaNameToInt(LanguageService.Instance.Text(reward.AreaName)),
            () =>
                ViewService.Instance.AddView(new BluePrintView.Context { AreaReward = reward, OnCloseAction = onClose })
        );

    /// <summary>A panel is made below this component because its own page is still switched off, where it would not wake.</summary>
    private ResultCharacter AddCharacter(UserCharacterStruct before, UserCharacterStruct after)
    {
        var panel = characterTemplate.CloneObject(Transform);
        panel.SetActive(true);
        panel.Transform.SetParent(characterGroup, keepWorldPlacement: false);
        // The routine belongs to this component and not to the card, whose page is still switched
        // off.
        StartRoutine(panel.Set(before, after));
        return panel;
    }
}
