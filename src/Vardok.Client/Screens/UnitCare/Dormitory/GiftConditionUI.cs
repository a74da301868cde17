/*
 * Shows a character's condition points as a face, a name and a gauge. SetCharacter is for a
 * selection: it drops queued steps and shows the points without animation. UpdateCondition is for
 * a gift: it queues each band crossed and lets the gauge climb. Both end in SetCondition, which
 * reads selectCharacter to decide on animation and records lastCondition as the start of the next
 * climb.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client.View;

/// <summary>The shown character's condition: its face, its name and a gauge of five bands that rises after a gift.</summary>
public sealed partial class GiftConditionUI : CachedBehaviour
{
    private Animator conditionAnimator = null!;
    private Gauge conditionGauge = null!;
    private CustomText conditionText = null!;
    private DormitoryView dormitoryView = null!;
    private ConditionIconAnimation iconAnim = null!;
    private FaceController face = null!;

    /// <summary>
    /// The points last passed to SetCondition. UpdateCondition must read it before calling
    /// SetCondition, which overwrites it.
    /// </summary>
    [NotCloned]
    private int lastCondition;

    /// <summary>Whether the next display is a selection, which shows the points at once, rather than a gift.</summary>
    [NotCloned]
    private bool selectCharacter = true;

    public Gauge ConditionGauge => conditionGauge;

    public CustomText ConditionText => conditionText;

    /// <summary>The band state that the icon shows or is heading for.</summary>
    public string IconState => conditionAnimator.GetCurrentState(0).Name;

    public static string ConditionHealthTypeToStateName(ConditionHealthType type) => $"{type}State";

    public void SetCharacter(UserCharacterStruct selectedCharacter)
    {
        var type = Rules.CharacterHelper.CalcConditionHealthType(selectedCharacter.ConditionHealth);
        // With speed 0 the face is held at the start of its band's state instead of playing the
        // pop.
        conditionAnimator.Speed = 0;
        conditionAnimator.Play(ConditionHealthTypeToStateName(type), 0, 0);
        conditionGauge.ColorType = CharacterHelper.GetGaugeColorType(selectedCharacter.ConditionHealth);
        // Must be set before SetCondition, which turns the gauge animation off on its account.
        selectCharacter = true;
        // Drops steps left from an earlier gift, so they cannot play on the newly selected
        // character.
        iconAnim.ResetWaiting();
        conditionText.SetTextParams(LanguageHelper.GetConditionHealthName(type));
        SetCondition(selectedCharacter);
    }

    public void SetCondition(UserCharacterStruct selectedCharacter)
    {
        SetGaugeMax();
        iconAnim.SetBestStateName(ConditionHealthTypeToStateName(ConditionHealthType.Best));
        conditionGauge.ActualMaxValue = Rules.CharacterHelper.MaxConditionHealthValue;
        conditionGauge.PlayAnim = !selectCharacter;
        var characterId = selectedCharacter.CharacterId;
        // Assigned before Value, so the handler is in place when the change starts. It captures
        // this character's id and stops a playing voice, so two lines do not overlap.
        conditionGauge.OnComplete = () =>
        {
            SoundService.Instance.Stop(SoundService.Group.Voice);
            CharacterVoiceService.Instance.PlayVoiceAsync(characterId, VoiceId.Voice38, face);
        };
        conditionGauge.Value = selectedCharacter.ConditionHealth;
        lastCondition = selectedCharacter.ConditionHealth;
    }

    public void SetGaugeMax()
    {
        // MaxValue is the size of one band, while ActualMaxValue spans the whole range of points.
        conditionGauge.MaxValue = SharedConfig.ConditionHelthThreshold;
        conditionGauge.ActualMaxValue = Rules.CharacterHelper.MaxConditionHealthValue;
    }

    /// <summary>Lets the gauge climb from the points last shown to the new ones, band by band.</summary>
    public void UpdateCondition(UserCharacterStruct userCharacterStruct)
    {
        dormitoryView.CharacterList.UpdateState();
        var points = userCharacterStruct.ConditionHealth;
        var newType = Rules.CharacterHelper.CalcConditionHealthType(points);
        var band = SharedConfig.ConditionHelthThreshold;
        // Whole-number division gives the band index. If a band were 100, going from 150 to 420
        // would give b = 1 and a = 4, so the loop queues 200 and 300, and then 420 itself is
        // queued.
        var (a, b) = (points / band, lastCondition / band);
        // The second test covers points at the maximum, where the band index may not have risen.
        if (a > b || points >= Rules.CharacterHelper.MaxConditionHealthValue)
        {
            // The climb starts from the old band's face, queued without text or colour; the Best
            // face is left out.
            var oldType = Rules.CharacterHelper.CalcConditionHealthType(lastCondition);
            if (oldType != ConditionHealthType.Best)
                iconAnim.SetWaitingAnim(ConditionHealthTypeToStateName(oldType));
            for (var i = 1; i <= a - b - 1; i++)
                Queue((b + i) * band);
            Queue(points);
        }
        // Cleared before SetCondition so that the gauge animates; it stays so until the next
        // SetCharacter.
        selectCharacter = false;
        SetCondition(userCharacterStruct);
    }

    /// <summary>
    /// Adds one entry each to the face, name and colour queues, so that the three stay in step for
    /// a band.
    /// </summary>
    private void Queue(int points)
    {
        var type = Rules.CharacterHelper.CalcConditionHealthType(points);
        iconAnim.SetWaitingAnim(ConditionHealthTypeToStateName(type));
        iconAnim.SetWaitingText(LanguageHelper.GetConditionHealthName(type));
        iconAnim.SetWaitingColor(CharacterHelper.GetGaugeColorType(points));
    }
}
