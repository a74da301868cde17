using SkillType = Vardok.Client.View.Units.SkillType;

namespace Vardok.Client;

/// <summary>Shows an officer's active skill.</summary>
public sealed class SkillIcon : IconSelector<SkillType, SkillIcon.IconSizeType>
{
    public enum IconSizeType
    {
        W75H30,
        W56H22,
        W37H15,
    }

    /// <summary>A text that names no skill picture changes nothing.</summary>
    public string IconName
    {
        get => PathHelper.SkillIconName(IconType);
        set =>
            IconType = Enum.GetValues<SkillType>()
                .FirstOrDefault(skill => PathHelper.SkillIconName(skill) == value, IconType);
    }

    protected override Sprite? GetSprite(SkillType iconType) => LoadIcon(PathHelper.SkillIconName(iconType));
}
