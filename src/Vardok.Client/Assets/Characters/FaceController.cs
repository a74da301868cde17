/*
 * Stacks an eye layer and a mouth layer on a portrait, both made on first use. SetSprites gives
 * them their pictures and the eye its blink timeline; after that OnFrame counts down and plays the
 * eye while blinking is enabled. The mouth moves when PlayMouthImageTimeline hands it a voice's
 * frames. Pictures and eye frames meet through the string keys of GetKey.
 */
namespace Vardok.Client;

/// <summary>Brings a portrait to life with two layers: eyes that blink at random and a mouth that follows a voice.</summary>
public sealed class FaceController : CachedBehaviour
{
    private const float EyeInterval = 0.05f;
    private const float EyeMinSec = 1;
    private const float EyeMaxSec = 5;

    /// <summary>
    /// Each frame's position is multiplied by EyeInterval, so these four show at 0, 0.05, 0.1 and
    /// 0.15 seconds.
    /// </summary>
    private static readonly Blinks[] EyeOrder = [Blinks.Open, Blinks.Close, Blinks.Split_1, Blinks.Open];

    private bool eyeBlinkEnable;
    private bool mouthBlinkEnable;
    private float eyeBlinkTimer;

    public ImageBlink Eye => field ??= CreateLayer("eye");

    public ImageBlink Mouth => field ??= CreateLayer("mouth");

    public bool EyeBlinkEnable
    {
        get => eyeBlinkEnable;
        set
        {
            // Switching on leaves the timer alone: OnFrame doesn't count while blinking is off, so
            // the countdown goes on from where it stood.
            eyeBlinkEnable = value;
            if (!value)
                Rest(Eye);
        }
    }

    /// <summary>Switching it off brings the mouth to rest; lip sync plays either way.</summary>
    public bool MouthBlinkEnable
    {
        get => mouthBlinkEnable;
        set
        {
            mouthBlinkEnable = value;
            if (!value)
                Rest(Mouth);
        }
    }

    /// <summary>
    /// The key is the enum's number as text. Lip-sync files need keys of the same form, because the
    /// mouth's pictures are stored under them.
    /// </summary>
    public static string GetKey(Blinks blink) => $"{(int)blink}";

    public void SetSprites(IReadOnlyDictionary<Blinks, Sprite> eyes, IReadOnlyDictionary<Blinks, Sprite> mouths)
    {
        Show(Eye, eyes);
        Eye.ImageTimeline =
        [
            .. EyeOrder.Select((frame, position) => new TimeKeyPair(position * EyeInterval, GetKey(frame))),
        ];
        Show(Mouth, mouths);
    }

    public void PlayMouthImageTimeline(LipSyncData? lipSync)
    {
        // A voice without lip-sync data leaves the mouth as it is.
        if (lipSync is null)
            return;
        Mouth.ImageTimeline = lipSync.Timeline;
        Mouth.Play();
    }

    /// <summary>Sets the seconds until the next blink; a negative time draws them at random.</summary>
    public void SetEyeTimer(float time = -1) => eyeBlinkTimer = time < 0 ? Dice.Range(EyeMinSec, EyeMaxSec) : time;

    protected override void OnEnabled()
    {
        Eye.Resume();
        Mouth.Resume();
    }

    /// <summary>
    /// Without this the timer would start at 0 and the eye would blink on the first enabled frame.
    /// </summary>
    protected override void OnFirstFrame() => SetEyeTimer();

    protected override void OnFrame()
    {
        if (!eyeBlinkEnable)
            return;
        eyeBlinkTimer -= Time.Delta;
        if (eyeBlinkTimer > 0 || Eye.Playing)
            return;
        Eye.Play();
        // The next wait of 1 to 5 seconds runs from the start of this blink, not from its end.
        SetEyeTimer();
    }

    private static void Show(ImageBlink layer, IReadOnlyDictionary<Blinks, Sprite> sprites)
    {
        layer.Setup(sprites.ToDictionary(pair => GetKey(pair.Key), pair => pair.Value));
        layer.SelectedKey = GetKey(Blinks.Default);
    }

    private static void Rest(ImageBlink layer)
    {
        layer.Stop();
        layer.SelectedKey = GetKey(Blinks.Default);
    }

    private ImageBlink CreateLayer(string name)
    {
        var layer = SceneObject.WithRect(name, Transform);
        layer.RectTransform.FillParent();
        layer.AddComponent<Image>(image => image.HideWhenEmpty = true);
        return layer.AddComponent<ImageBlink>();
    }
}
