namespace Vardok.Client;

/// <summary>The balloon in which the guide speaks, beside her portrait, whose mouth follows her voice.</summary>
public sealed partial class GuideMessage : CachedBehaviour
{
    /// <summary>How many of the guide's voice lines the texts are spread over.</summary>
    private const int SpokenLines = 12;

    private bool portraitReady;
    private bool portraitLoading;
    private bool portraitCut;

    /// <summary>The text whose line is still to be said, once the face is there to say it.</summary>
    private string? unspoken;

    public CustomText Message { get; set; } = null!;

    public CustomText Name { get; set; } = null!;

    public CharacterImage Character { get; set; } = null!;

    public bool Visible
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public void ShowMessage(string textId, params object[] parameters)
    {
        Message.SetTextId(textId, parameters);
        Visible = true;
        Log.Info("Tutorial says " + textId);
        if (portraitCut)
            StartRoutine(SetupPortrait());
        unspoken = textId;
    }

    protected override void OnFirstFrame() => StartRoutine(SetupPortrait());

    // A balloon hidden while its portrait loads stops the loading with its routines; the next showing takes it up again.
    protected override void OnDisabled() => portraitCut |= portraitLoading;

    private IEnumerator SetupPortrait()
    {
        (portraitLoading, portraitCut) = (true, false);
        yield return Character.Setup(CharacterId.TutorialGuide);
        (portraitLoading, portraitReady) = (false, true);
    }

    /// <summary>Each text has a line of its own, the same every time.</summary>
    protected override void OnFrame()
    {
        if (unspoken is null || !portraitReady || !CharacterVoiceService.Valid)
            return;
        var line = (VoiceId)(
            1 + (int)(unchecked((uint)unspoken.Aggregate(17, (hash, letter) => hash * 31 + letter)) % SpokenLines)
        );
        unspoken = null;
        CharacterVoiceService.Instance.PlayVoiceAsync(
            CharacterId.TutorialGuide,
            line,
            Character.GetComponent<FaceController>()
        );
    }
}
