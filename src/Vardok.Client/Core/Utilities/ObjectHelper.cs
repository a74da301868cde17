using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Vardok.Client;

/// <summary>Conversion and field-by-field handling of arbitrary objects.</summary>
public static class ObjectHelper
{
    private const BindingFlags PublicFields = BindingFlags.Instance | BindingFlags.Public;

    /// <summary>Converts the value, or gives <paramref name="defaultValue"/> when it cannot be converted.</summary>
    public static T Parse<T>(object? value, T defaultValue)
    {
        try
        {
            return Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture) is T converted
                ? converted
                : defaultValue;
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return defaultValue;
        }
    }

    /// <summary>Copies every public field that has a namesake in <paramref name="to"/>, shallowly.</summary>
    [return: NotNullIfNotNull(nameof(from))]
    public static T? CopyProperties<T>(object? from, T? to)
        where T : class
    {
        if (from is null || to is null)
            return null!;

        foreach (var field in from.GetType().GetFields(PublicFields))
            to.GetType().GetField(field.Name, PublicFields)?.SetValue(to, field.GetValue(from));
        return to;
    }

    /// <summary>Switches off the scene object of every component held in a non-public field.</summary>
    public static void AllFieldDisable(object o)
    {
        foreach (var field in o.GetType().GetFields(BindingFlags.Instance | BindingFlags.NonPublic))
        {
            if (field.GetValue(o) is Component component && component != null)
                component.SceneObject.SetActive(false);
        }
    }
}
