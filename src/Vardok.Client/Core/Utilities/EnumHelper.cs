namespace Vardok.Client;

/// <summary>Enumeration values in order and by name.</summary>
public static class EnumHelper
{
    public static TEnum[] GetValues<TEnum>()
        where TEnum : struct, Enum => Enum.GetValues<TEnum>();

    /// <summary>The value of exactly that name, or the zero value.</summary>
    public static TEnum GetValue<TEnum>(string? enumName)
        where TEnum : struct, Enum => Array.Find(GetValues<TEnum>(), value => value.ToString() == enumName);

    /// <summary>Reads a name or a number; no text is the zero value and an unknown name is an error.</summary>
    public static TEnum Parse<TEnum>(string? value)
        where TEnum : struct, Enum => string.IsNullOrEmpty(value) ? default : Enum.Parse<TEnum>(value);
}
