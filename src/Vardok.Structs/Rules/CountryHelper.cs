namespace Vardok.Structs.Helper;

/// <summary>Which camp a nation belongs to.</summary>
public static class CountryHelper
{
    public static AlliedNations GetAlliedNations(CountryId id) =>
        id is CountryId.De or CountryId.Jp or CountryId.It or CountryId.Fi ? AlliedNations.Ap : AlliedNations.Un;
}
