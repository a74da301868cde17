namespace Vardok.Client;

/// <summary>The balloon in which the guide speaks, beside her portrait, whose mouth follows her voice.</summary>
public sealed partial class GuideMessage : CachedBehaviour
{
    /// <summary>How many of the guide's voice lines the texts are spread over.</summary>
    private const int SpokenLines = 12;

    private bool portraitReady;
    private bool portraitLoading;
    private bool portraitCut;

    /// <summary>Whether the portrait loads on the balloon's own routines, which stop when it is hidden.</summary>
    private bool loadingOnOwn;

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
            StartRoutine(SetupPortrait(ownRoutine: true));
        unspoken = textId;
    }

    /// <summary>Whether her portrait is still on its way; her balloon waits for it, so as not to show an empty frame.</summary>
    public bool IsPortraitLoading => portraitLoading && !portraitCut;

    /// <summary>
    /// Loads her portrait while the balloon is still hidden, on the routines of the object that holds it, so that the
    /// balloon opens with her face in it.
    /// </summary>
    public void PreparePortrait(Script holder)
    {
        if (Character != null && !portraitLoading && !portraitReady)
            holder.StartRoutine(SetupPortrait(ownRoutine: false));
    }

    protected override void OnFirstFrame()
    {
        if (!portraitLoading && !portraitReady)
            StartRoutine(SetupPortrait(ownRoutine: true));
    }

    // A balloon hidden while its portrait loads stops the loading with its routines; the next showing takes it up again.
    protected override void OnDisabled() => portraitCut |= portraitLoading && loadingOnOwn;

    private IEnumerator SetupPortrait(bool ownRoutine)
    {
        (portraitLoading, portraitCut, loadingOnOwn) = (true, false, ownRoutine);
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
