/*
 * Names an officer's condition picture after the number of its health type, which is set directly
 * or calculated from condition points.
 */
namespace Vardok.Client;

/// <summary>Shows an officer's condition.</summary>
public sealed class ConditionIcon : IconSelector<ConditionHealthType, ConditionIcon.IconSizes>
{
    public enum IconSizes
    {
        W32H32,
        W80H81,
        W24H24,
        W45H45,
    }

    /// <summary>Sets the icon from condition points.</summary>
    public int ConditionValue
    {
        set => IconType = Structs.Helper.CharacterHelper.CalcConditionHealthType(value);
    }

    /// <summary>
    /// Renumbering ConditionHealthType would change which pictures load.
    /// </summary>
    protected override Sprite? GetSprite(ConditionHealthType iconType) =>
        Enum.IsDefined(iconType) ? LoadIcon($"condition{(int)iconType}") : null;
}
