/*
 * Finds a flag's picture name by country in a fixed table and leaves loading, selection and sizing
 * to the IconSelector base.
 */
namespace Vardok.Client;

/// <summary>Shows a nation's flag.</summary>
public sealed class NationalFlagIcon : IconSelector<CountryId, NationalFlagIcon.IconSizeType>
{
    private static readonly Dictionary<CountryId, string> IconPath = new()
    {
        [CountryId.De] = "flag_03",
        [CountryId.Us] = "flag_02",
        [CountryId.Jp] = "flag_01",
        [CountryId.Gb] = "flag_06",
        [CountryId.Su] = "flag_08",
        [CountryId.Fr] = "flag_05",
        [CountryId.It] = "flag_04",
        [CountryId.Fi] = "flag_07",
    };

    public enum IconSizeType
    {
        W24H16,
        W48H32,
        W36H24,
        W105H70,
    }

    /// <summary>
    /// A country without an entry gives a null name and so no sprite, and selecting it disables the
    /// image.
    /// </summary>
    protected override Sprite? GetSprite(CountryId iconType) => LoadIcon(IconPath.GetValueOrDefault(iconType));
}
