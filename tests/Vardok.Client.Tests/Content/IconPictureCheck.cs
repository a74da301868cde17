/*
 * Sets up each icon selector of the client on a fresh object and reports the values, other than
 * None, that are left without a picture. The selectors are found by reflection, so a new one is
 * checked without being listed here, but the expected count has to be raised.
 */
namespace Vardok.Client.Tests.Content;

/// <summary>Icon selectors take their pictures once, without waiting, so a missing one stays blank for good.</summary>
public sealed class IconPictureCheck : IDisposable
{
    private readonly WidgetStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void EveryIconSelectorHasAPictureForEveryValueButNone()
    {
        // Only direct children of IconSelector match; a class that derives from another selector
        // is not found.
        var selectors = typeof(ImageSelector)
            .Assembly.GetTypes()
            .Where(type =>
                !type.IsAbstract
                && type.BaseType is { IsGenericType: true } generic
                && generic.GetGenericTypeDefinition() == typeof(IconSelector<,>)
            )
            .ToList();
        var faults = new List<string>();
        foreach (var type in selectors)
        {
            // The first type argument is the enumeration whose names serve as keys in Sprites.
            var values = type.BaseType!.GetGenericArguments()[0];
            var selector = (ImageSelector)new SceneObject(type.Name).AddComponent(type);
            selector.Setup();
            faults.AddRange(
                from pair in selector.Sprites!
                let value = Enum.Parse(values, pair.Key)
                where pair.Sprite is null && value.ToString() != "None"
                select $"{type.Name} has no picture for {value}"
            );
        }

        // Shows that the search found the selectors; with none found, the check for faults would
        // pass on nothing.
        Assert.Equal(9, selectors.Count);
        Assert.Empty(faults);
    }
}
