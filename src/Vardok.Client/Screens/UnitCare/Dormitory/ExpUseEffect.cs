/*
 * Applies experience books to the character selected in the item list. The slider is capped by
 * SetupSliderQuantity, and each change previews the gain in the parameter panel. ItemUseCoroutine
 * then uses the books at once, or asks first when the gain would pass the cap. UseBooks sends the
 * request and OnRead plays the effects or withdraws the preview. Wire must run first, since these
 * steps use the panel and particles it supplies.
 */
namespace Vardok.Client.View;

/// <summary>Feeds the chosen books to the shown character, previewing what they teach and playing what they did.</summary>
public sealed class ExpUseEffect : DormitoryItemList.DormitoryItemEffect
{
    private CharacterParameter characterParameter = null!;
    private Transform particleRoot = null!;
    private ParticleInfo[] particleInfos = [];

    /// <summary>The particles and the sound of one book, by the icon of its item record.</summary>
    public sealed record ParticleInfo(string itemIconName, SceneObject particle, SeId seId, float seWaitSec);

    public void Wire(CharacterParameter parameter, Transform root, ParticleInfo[] infos) =>
        (characterParameter, particleRoot, particleInfos) = (parameter, root, infos);

    /// <summary>
    /// Zero when no book is selected, which SetupSliderQuantity checks before dividing.
    /// </summary>
    private int EffectValue => DormitoryItemList.SelectedExpItem?.EffectValue ?? 0;

    /// <summary>No more than it takes to reach the cap of the character's rank; the last one may pass it.</summary>
    public override void SetupSliderQuantity()
    {
        var character = DormitoryItemList.SelectedCharacter;
        // Experience still missing to the cap. With 250 missing and books worth 100, 2.5 rounds up
        // to 3, so the last book passes the cap by 50. No room or no book gives a limit of 0.
        var room = (character?.NowSynthesisLevelMaxExp ?? 0) - (character?.Exp ?? 0);
        LimitSlider(room <= 0 || EffectValue <= 0 ? 0 : (int)Math.Ceiling((double)room / EffectValue));
    }

    /// <summary>
    /// Multiplied as long and then clamped, so a large product cannot wrap to a negative preview.
    /// </summary>
    public override void OnChangedSliderQuantity(int value) =>
        characterParameter.SetAddExpParameter((int)Math.Min(int.MaxValue, (long)value * EffectValue));

    public override void OnSelectedItemCancel() => characterParameter.ResetAddExpParameter();

    public override string GetConfirmText() =>
        LanguageService.Instance.Text(
            ConfirmTextId,
            LanguageService.Instance.Text(DormitoryItemList.SelectedExpItem?.ItemName ?? ""),
            DormitoryItemList.SelectedItemQuantity
        );

    public override IEnumerator ItemUseCoroutine()
    {
        if (DormitoryItemList.SelectedCharacter is not { } character)
            yield break;
        var addExp = (long)EffectValue * DormitoryItemList.SelectedItemQuantity;
        // Reaching the cap exactly needs no question. With 900 held and a cap of 1000, a gain of
        // 100 goes straight through, while 200 opens the confirmation.
        if (character.NowSynthesisLevelMaxExp >= character.Exp + addExp)
        {
            yield return UseBooks(null);
            yield break;
        }

        // Keeps this coroutine alive until the dialog is settled: no sets it at once, yes sets it
        // after UseBooks has ended.
        var isDone = false;
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                CloseEnable = false,
                Title = LanguageService.Instance.Text(TextId.Dormitory026),
                Body = LanguageService.Instance.Text(TextId.Dormitory027),
                OnYes = _ => StartRoutine(UseBooks(() => isDone = true)),
                OnNo = _ =>
                {
                    characterParameter.ResetAddExpParameter();
                    isDone = true;
                },
            }
        );
        while (!isDone)
            yield return null;
    }

    private IEnumerator UseBooks(Action? onEnd)
    {
        var list = DormitoryItemList;
        // The selection is read afresh here. The early exit must still call onEnd, or
        // ItemUseCoroutine would wait forever after a yes.
        if (list.SelectedCharacter is not { } character || list.SelectedExpItem is not { } book)
        {
            onEnd?.Invoke();
            yield break;
        }
        yield return ModalHelper.WebAPIModalSendCoroutine(
            CharacterExpItemStruct.UseFactory(character.UserCharacterId, book.ItemId, list.SelectedItemQuantity),
            answer => OnRead(answer, book)
        );
        onEnd?.Invoke();
    }

    private void OnRead(CharacterExpItemStruct? answer, UserItemStruct book)
    {
        // On failure the previewed gain is taken back, as nothing was learned.
        if (answer is not { StatusCode: StatusCode.Ok })
        {
            characterParameter.ResetAddExpParameter();
            ViewService.Instance.GetView<DormitoryView>()?.ShowBand(TextId.Popup038);
            return;
        }

        // A book without a matching entry has no particles or sound, but the parameter panel still
        // plays the gain.
        if (Array.Find(particleInfos, entry => entry.itemIconName == book.ItemIcon) is { } info)
        {
            // A copy is played, so the wired particle object stays available for the next use.
            var effect = info.particle.Clone(particleRoot);
            effect.SetActive(true);
            effect.GetOrAddComponent<ParticleEndDestroy>();
            StartRoutine(PlayLater(info));
        }
        characterParameter.PlayAddExpEffect(answer.UserCharacterId);
    }

    /// <summary>The sound waits for the particles to reach the portrait; it ends with the effect.</summary>
    private static IEnumerator PlayLater(ParticleInfo info)
    {
        yield return Wait.Seconds(info.seWaitSec);
        SoundService.Instance.PlaySe(info.seId);
    }
}
