/*
 * Maps each assignment to the name of a high-colour icon; the IconSelector base loads, keys and
 * sizes the pictures.
 */
namespace Vardok.Client;

/// <summary>Shows where a tank or officer is in use.</summary>
public sealed class AssignTypeIcon : IconSelector<AssignType, AssignTypeIcon.IconSizeType>
{
    private static readonly Dictionary<AssignType, string> IconPath = new()
    {
        [AssignType.Attack1] = "using_attack01",
        [AssignType.Attack2] = "using_attack02",
        [AssignType.Attack3] = "using_attack03",
        [AssignType.Attack4] = "using_attack04",
        [AssignType.Defense1] = "using_defense01",
        [AssignType.Defense2] = "using_defense02",
        [AssignType.Scout] = "using_scout",
        [AssignType.Laboratory] = "using_research",
        [AssignType.FreightTrain] = "using_train",
    };

    public enum IconSizeType
    {
        W46H47,
        W27H28,
    }

    /// <summary>
    /// None has no entry, so the lookup gives null, LoadIcon returns no sprite, and selecting None
    /// disables the image.
    /// </summary>
    protected override Sprite? GetSprite(AssignType iconType) =>
        LoadIcon(IconPath.GetValueOrDefault(iconType), highcolor: true);
}
