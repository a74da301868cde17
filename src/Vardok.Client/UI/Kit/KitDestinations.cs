using System.Collections.Concurrent;
using System.Reflection;

namespace Vardok.Client;

/// <summary>
/// The screens that controls lead to. A control that leads to a screen with no scene yet is drawn disabled and shows
/// no badge, and turns on by itself once the screen's scene is built.
/// </summary>
public static class KitDestinations
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly ConcurrentDictionary<Type, bool> built = new();

    /// <summary>Whether the screen can be opened: its class has a method that builds its scene.</summary>
    public static bool IsBuilt(Type view) =>
        built.GetOrAdd(
            view,
            static type => type.GetMethods(Statics).Any(method => method.IsDefined(typeof(BuildsScreenAttribute)))
        );

    /// <summary>Names the screen that the button opens; until that screen is built, the button does nothing visible.</summary>
    public static CustomButton LeadsTo<TView>(this CustomButton button)
        where TView : ViewBase => IsBuilt(typeof(TView)) ? button : button.With((LeadsNowhere _) => { });
}

/// <summary>Keeps a control whose screen is not built disabled, whatever else would switch it on, and its badges unseen.</summary>
public sealed class LeadsNowhere : CachedBehaviour
{
    protected override void OnFirstFrame()
    {
        foreach (var badge in GetComponentsInChildren<BadgeMark>(includeInactive: true))
            badge.Add<CanvasGroup>(group => (group.Alpha, group.BlocksRaycasts) = (0, false));
        KeepDisabled();
    }

    protected override void OnLateFrame() => KeepDisabled();

    private void KeepDisabled()
    {
        if (GetComponent<Selectable>() is { Interactable: true } control)
            control.Interactable = false;
    }
}

/// <summary>Marks a badge of the kit, for whatever hides the badges of a control.</summary>
public sealed class BadgeMark : CachedBehaviour;
