/*
 * Shows one officer's cell in the grid, either met or locked. MemberTabSet clones the template,
 * calls CommonPreparation for the number, and then either SetOffCharaImage or SetMember. A tap on
 * a met cell goes through SetMemberInformation to the CharacterViewrSetting event, which carries
 * the officer's entry.
 */
namespace Vardok.Client.View;

/// <summary>One officer's place in the book: the portrait once met, else a lock over the number.</summary>
public sealed class MemberSet : CachedBehaviour
{
    public const float Width = 136;
    /// <summary>
    /// The parts fit with 6 to spare: 112 for the picture, 18 and 20 for the texts and two gaps of
    /// 2 make 154, within the 160 left by a padding of 8 at top and bottom.
    /// </summary>
    public const float Height = 176;

    private CustomText numberText = null!;
    private CustomText memberName = null!;
    private SceneObject charaObj = null!;
    private CharacterIcon charaImage = null!;
    private SceneObject lockImage = null!;
    private CustomButton button = null!;
    private CharacterDirectoryStruct? member;

    public event Action<CharacterDirectoryStruct>? CharacterViewrSetting;

    public CharacterDirectoryStruct? Member => member;

    public CustomButton Button => button;

    public static MemberSet Build() =>
        Widget<MemberSet>(cell =>
        {
            var content = Column(
                    Box(
                            Box(cell.charaImage = CharacterIcon.Build(112)).Fill().As(out cell.charaObj),
                            Box(Icon("lock", 44).At(Anchor.Center)).Fill().On(Plates.Well).As(out cell.lockImage)
                        )
                        .Size(112),
                    cell.numberText = Caption("DirectoryLabel003").Args(0).Muted().Centered().Height(18),
                    cell.memberName = Caption(TextId.Common073)
                        .Args("")
                        .Bold()
                        .Tinted(Theme.Paper)
                        .Centered()
                        .Height(20)
                )
                .Gap(2)
                .Pad(8)
                .On(Plates.Card)
                .Size(Width, Height)
                .Named("Member");
            cell.button = content.Tappable(WiredByCode);
            return content;
        });

    /// <summary>
    /// Comes before SetMember, since it empties the name that SetMember then fills; a locked
    /// officer keeps the empty name and shows only the number.
    /// </summary>
    public void CommonPreparation(CharacterStruct master)
    {
        numberText.SetTextParams(master.DirectoryNumber);
        memberName.SetTextParams("");
    }

    public void SetMember(CharacterDirectoryStruct entry)
    {
        lockImage.SetActive(false);
        charaObj.SetActive(true);
        // The entry has to be stored before CharaImageDispley, which reads the name and portrait
        // from it without a null check.
        member = entry;
        CharaImageDispley();
    }

    public void SetOffCharaImage()
    {
        charaObj.SetActive(false);
        lockImage.SetActive(true);
        button.Interactable = false;
    }

    public void CharaImageDispley()
    {
        lockImage.GetComponent<Image>()!.Enabled = false;
        button.Interactable = true;
        memberName.SetTextId(member!.Name);
        StartRoutine(charaImage.Setup(member));
        // Each call adds the listener again, so a cell should be given its officer once; the tab
        // keeps to this by making new clones for every list.
        button.OnClick.AddListener(SetMemberInformation);
    }

    public void SetMemberInformation()
    {
        if (member is not null)
            CharacterViewrSetting?.Invoke(member);
    }
}
