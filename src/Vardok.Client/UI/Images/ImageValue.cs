namespace Vardok.Client;

/// <summary>Shows a whole number with one digit picture to a place.</summary>
public sealed class ImageValue : CachedBehaviour
{
    private ImageSelector[] images = [];
    private bool dispZero;
    private bool dispLimit;
    private int val;

    public int Value
    {
        get => val;
        set
        {
            val = value;
            UpdateValue();
        }
    }

    /// <summary>Whether the unused higher places show 0 instead of being hidden.</summary>
    public bool IsDispZero
    {
        get => dispZero;
        set => dispZero = value;
    }

    public int ValueDigit => Math.Abs(val).ToString().Length;

    /// <summary>The places come units first; with <paramref name="dispLimit"/> a number too long for them shows nines.</summary>
    public static ImageValue AddTo(SceneObject target, ImageSelector[] places, bool dispLimit = true) =>
        target.AddComponent<ImageValue>(value => (value.images, value.dispLimit) = (places, dispLimit));

    protected override void OnFirstFrame() => UpdateValue();

    private void UpdateValue()
    {
        var overflows = dispLimit && ValueDigit > images.Length;
        var rest = val;
        for (var place = 0; place < images.Length; place++, rest /= 10)
            SetImage(place, overflows ? 9 : rest % 10, place < ValueDigit || dispZero);
    }

    private void SetImage(int place, int digit, bool shown)
    {
        images[place].SelectedIndex = digit;
        images[place].SetActive(shown);
    }
}
