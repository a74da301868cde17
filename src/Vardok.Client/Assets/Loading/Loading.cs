/*
 * Shows progress over a background picture chosen by type and id. SetupLoading copies the template
 * under LoadingService, keeps the copy inactive while Setup loads its pictures, then activates it
 * and hands it to onReady. Whoever receives it sets MaxValue, then raises Value, and ends with
 * Stop, which destroys the object; LoadingService.StartLoadingProgress does all of this.
 */
namespace Vardok.Client;

/// <summary>The loading screen: a full-screen picture with a gauge and a percentage.</summary>
public sealed partial class Loading : CachedBehaviour
{
    /// <summary>The number of background pictures of each type, counted from 1.</summary>
    public const int MaxBgNum = 10;

    private const string TemplatePath = "Common/Loading.prefab";
    private const int TipsCharacterId = 9000001;

    private Transform tipsRoot = null!;
    private CustomText tipsText = null!;
    private CharacterImage tipsCharacter = null!;
    private Type type;

    /// <summary>Which set of pictures the screen shows.</summary>
    public enum Type
    {
        Middle,
        Long,
        Tips,
    }

    public Image Bg { get; private set; } = null!;

    public Gauge Gauge { get; private set; } = null!;

    public CustomText GaugeValue { get; private set; } = null!;

    public float Value
    {
        get => Gauge.Value;
        // The percentage is worked out here and not when MaxValue changes, so set the maximum
        // first. It rounds down: 3 of 8 shows 37. A maximum of 0 shows 0 instead of dividing by
        // it.
        set
        {
            Gauge.Value = value;
            GaugeValue.Params = [MaxValue > 0 ? Math.Max(0, Maths.FloorToInt(Gauge.Value / MaxValue * 100)) : 0];
        }
    }

    public float MaxValue
    {
        get => Gauge.MaxValue;
        set => Gauge.MaxValue = value;
    }

    /// <summary>Makes a loading screen that outlives screen changes, and shows it once its pictures are in place.</summary>
    public static IEnumerator SetupLoading(Type type, Action<Loading>? onReady, int id = -1)
    {
        if (id < 0)
            id = Dice.Range(1, MaxBgNum + 1);
        SceneObject? template = null;
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(TemplatePath, loaded => template = loaded);
        // Without a template the routine ends and onReady isn't called.
        if (template is null)
            yield break;

        var loading = SceneObjectHelper
            .Instantiate(template, LoadingService.Instance.Transform)
            .GetComponent<Loading>()!;
        // The type has to be set before Setup, which reads it to choose the picture's path and
        // whether to fill in a tip.
        loading.type = type;
        loading.tipsRoot.SetActive(type == Type.Tips);
        loading.SetActive(false);
        yield return loading.Setup(id);
        loading.SetActive(true);
        onReady?.Invoke(loading);
    }

    public static string BgPath(Type type, int id)
    {
        // Long with id 3 gives "Loading/Long/background_long_03/background_long_03.jpg". Tips
        // ignores the id and uses number 01.
        var name = $"background_{type}_{(type == Type.Tips ? 1 : id):00}".ToLowerInvariant();
        return $"Loading/{type}/{name}/{name}.jpg";
    }

    public static IEnumerator LoadBgSprite(Type type, int id, LoadedDelegate<Sprite?>? onLoaded = null) =>
        AssetBundleService.Instance.LoadAssetAsync(BgPath(type, id), onLoaded);

    public IEnumerator Setup(int id)
    {
        yield return SetBg(id);
        if (type != Type.Tips)
            yield break;
        // The tips are the names of TextId's public fields that begin with "Common", used as text
        // keys. An id of 0 or more is an index into this list and must be below its length.
        var tips = typeof(TextId)
            .GetFields()
            .Select(field => field.Name)
            .Where(name => name.StartsWith("Common", StringComparison.Ordinal))
            .ToList();
        tipsText.TextId = id < 0 ? Dice.Pick(tips) : tips[id];
        yield return tipsCharacter.Setup(TipsCharacterId);
    }

    public IEnumerator SetupLongLoading(int id)
    {
        type = Type.Long;
        yield return SetBg(id);
    }

    public IEnumerator SetBg(int id) => LoadBgSprite(type, id, sprite => Bg.Sprite = sprite);

    public void Stop() => SceneObject.Destroy();
}
