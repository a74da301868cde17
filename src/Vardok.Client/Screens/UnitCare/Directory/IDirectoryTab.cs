namespace Vardok.Client.View;

/// <summary>A page of the collection book that shows one country at a time.</summary>
public interface IDirectoryTab
{
    NationalFlagIcon NationalFlagIcon { get; }

    CustomButton CountryPrev { get; }

    CustomButton CountryNext { get; }
}
