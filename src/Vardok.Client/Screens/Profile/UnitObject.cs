/*
 * Fills one deck slot from either of two sources and shows an officer over a tank, a tank alone,
 * or the empty plate. Assigning either property stores the value and runs SettingInformation,
 * which picks the source and the state. Units of the player's own deck are fetched in two
 * independent coroutines, while another player's slot goes straight to setting up the images.
 */
namespace Vardok.Client.View.Profile;

/// <summary>One slot of the attack deck on a player's page: the officer over the tank, or an empty plate.</summary>
public sealed partial class UnitObject : CachedBehaviour
{
    private SkillIcon skillicon = null!;
    private VardokIcon vardokIcon = null!;
    private CharacterImage charaImage = null!;
    private SceneObject chara = null!;
    private SceneObject skill = null!;
    private SceneObject noneImage = null!;

    private UserAttackDeckSlotStruct? userDeckInfo;
    private OtherUserAttackDeckSlotStruct? otherUserDeckInfo;
    private UserCharacterStruct? userChara;
    private UserVardokStruct? userVardok;

    /// <summary>A slot of the player's own deck, whose units are fetched by their ids.</summary>
    public UserAttackDeckSlotStruct UserDeckInfo
    {
        set
        {
            userDeckInfo = value;
            SettingInformation();
        }
    }

    /// <summary>A slot of another player's deck, which carries its units.</summary>
    public OtherUserAttackDeckSlotStruct OtherUserDeckInfo
    {
        set
        {
            otherUserDeckInfo = value;
            SettingInformation();
        }
    }

    /// <summary>
    /// Reads the plate itself, which starts hidden, so the result means something only once deck
    /// info has been assigned.
    /// </summary>
    public bool IsEmpty => noneImage.ActiveSelf;

    private void SettingInformation()
    {
        // Switched off first, so that a previous officer does not stay visible while the new one
        // loads.
        charaImage.SetImageEnable(false);
        // Own deck info wins: once it is set with a tank id of 0, the slot is empty even if
        // otherUserDeckInfo holds a tank.
        if (userDeckInfo != null)
        {
            // The tank decides: a slot with an officer id but no tank counts as empty.
            if (userDeckInfo.UserVardokId > 0)
            {
                // Must come before the setup calls, which may hide the officer again.
                ShowFilled();
                StartRoutine(CharaImageSetting());
                StartRoutine(VardokImageSetting());
                return;
            }
        }
        else if (otherUserDeckInfo != null && otherUserDeckInfo.UserVardok != null)
        {
            ShowFilled();
            SetOtherCharaImage();
            SetOtherVardokImage();
            return;
        }

        NoneImageSetting();
    }

    private void ShowFilled()
    {
        noneImage.SetActive(false);
        vardokIcon.SetActive(true);
        chara.SetActive(true);
        skill.SetActive(true);
    }

    private void NoneImageSetting()
    {
        chara.SetActive(false);
        vardokIcon.SetActive(false);
        skill.SetActive(false);
        noneImage.SetActive(true);
    }

    private void HideOfficer()
    {
        chara.SetActive(false);
        skill.SetActive(false);
    }

    private IEnumerator CharaImageSetting()
    {
        // A tank without an officer is valid: the tank stays and only the upper part is hidden.
        if (userDeckInfo!.UserCharacterId <= 0)
        {
            HideOfficer();
            yield break;
        }

        yield return WebAPIService.Instance.SendCoroutine(
            UserCharacterStruct.GetFactory(userDeckInfo.UserCharacterId),
            answer => userChara = answer
        );
        // Without an answer the picture stays switched off, as SettingInformation left it.
        if (userChara == null)
            yield break;
        skillicon.IconName = userChara.Skill.Icon;
        yield return charaImage.Setup(userChara);
    }

    private IEnumerator VardokImageSetting()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserVardokStruct.GetUserVardokStructFactory(userDeckInfo!.UserVardokId),
            answer => userVardok = answer
        );
        yield return vardokIcon.Setup(userVardok);
    }

    private void SetOtherCharaImage()
    {
        if (otherUserDeckInfo!.UserCharacter is not { } officer || officer == null)
        {
            HideOfficer();
            return;
        }

        skillicon.IconName = officer.Skill.Icon;
        StartRoutine(charaImage.Setup(officer));
    }

    private void SetOtherVardokImage() => StartRoutine(vardokIcon.Setup(otherUserDeckInfo!.UserVardok));
}
