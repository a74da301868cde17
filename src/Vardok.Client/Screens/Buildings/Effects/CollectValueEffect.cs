/*
 * Loads the effect's template from an asset bundle, copies it under the world canvas and hands the
 * copy's component to the caller's callback. The caller then picks one of the public text setters,
 * which differ only in the theme colour they choose. They all end in SetText, which writes colour
 * and number to the text object that Build assigned when it put the prefab together.
 */
namespace Vardok.Client.View.Home;

/// <summary>The amount that rises over a building when something is collected, and then goes by itself.</summary>
public sealed class CollectValueEffect : CachedBehaviour
{
    private CustomText valueText = null!;

    /// <summary>
    /// Looked up at first use and kept from then on, so repeated reads do not search the components
    /// again.
    /// </summary>
    public Billboard Billboard => field ??= GetComponent<Billboard>()!;

    /// <summary>Puts one on the world canvas, once its template has loaded.</summary>
    public static IEnumerator Create(Action<CollectValueEffect> onDone) =>
        AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            PathHelper.CollectionValueEffect(),
            template =>
                onDone(
                    SceneObjectHelper
                        .Instantiate(template!, LayerHelper.GetWorldCanvas().Transform)
                        .GetComponent<CollectValueEffect>()!
                ),
            AssetBundleCacheLevel.NoCache
        );

    /// <summary>
    /// Any type other than gold and oil takes the metal colour, so a newly added resource would
    /// show as metal until it has its own case.
    /// </summary>
    public void SetResourceText(ResourceType type, int value) =>
        SetText(
            type switch
            {
                ResourceType.Gold => Theme.Gold,
                ResourceType.Oil => Theme.Oil,
                _ => Theme.Metal,
            },
            value
        );

    public void SetGiftText(int value) => SetText(Theme.Gift, value);

    public void SetStoneText(int value) => SetText(Theme.Stone, value);

    [Builds("ViewEffects/GetScore/GetScore.prefab")]
    internal static CollectValueEffect Build() =>
        Widget<CollectValueEffect>(effect =>
            BuildingEffects.Rising(effect.valueText = Number("BuildingMenuLabel001").FontSize(34).Outlined())
        );

    private void SetText(Color color, int value)
    {
        valueText.Color = color.Lighten(0.2f);
        valueText.SetTextParams(value);
    }
}
