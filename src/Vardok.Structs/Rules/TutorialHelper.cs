namespace Vardok.Structs.Helper;

/// <summary>Finds a tutorial's steps in the enumeration that is named after it.</summary>
public static class TutorialHelper
{
    /// <summary>Every step of a tutorial, in order.</summary>
    public static int[] GetProgresses(TutorialType tutorialType) =>
        (int[])Enum.GetValuesAsUnderlyingType(ProgressType(tutorialType));

    public static int GetLastProgress(TutorialType tutorialType) => GetProgresses(tutorialType).Max();

    public static string? GetProgressString(TutorialType tutorialType, int tutorialProgress) =>
        Enum.GetName(ProgressType(tutorialType), tutorialProgress);

    private static Type ProgressType(TutorialType tutorialType) =>
        Type.GetType($"{typeof(TutorialType).Namespace}.{tutorialType}TutorialProgress", throwOnError: true)!;
}
