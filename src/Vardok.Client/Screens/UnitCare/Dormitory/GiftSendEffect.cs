/*
 * Sends the chosen gifts to the selected character and plays the effects once the server has
 * accepted them. Wire must supply the gauge, the particle parent and the particle table before a
 * gift is given. SetupSliderQuantity and GetConfirmText read the selection from DormitoryItemList,
 * ItemUseCoroutine sends it, and OnGiven turns the answer into effects or an error band.
 */
namespace Vardok.Client.View;

/// <summary>Gives the chosen gifts to the shown character, with a burst of them over the portrait and a rising gauge.</summary>
public sealed class GiftSendEffect : DormitoryItemList.DormitoryItemEffect
{
    private GiftConditionUI giftConditionUI = null!;
    private Transform particleRoot = null!;
    private SceneObject backgroundParticle = null!;
    private ParticleInfo[] particleInfos = [];

    /// <summary>The particles and the sound of one kind of gift, plain and for an officer who loves it.</summary>
    public sealed record ParticleInfo(
        GiftType giftType,
        SceneObject particle,
        SceneObject likeParticle,
        SeId seId,
        SeId likeSeId
    );

    public void Wire(GiftConditionUI condition, Transform root, SceneObject background, ParticleInfo[] infos) =>
        (giftConditionUI, particleRoot, backgroundParticle, particleInfos) = (condition, root, background, infos);

    /// <summary>No more than it takes to bring the condition to the top; the last one may pass it.</summary>
    public override void SetupSliderQuantity()
    {
        var list = DormitoryItemList;
        var character = list.SelectedCharacter;
        var recover = character?.RecoverGift?[list.SelectedGiftType] ?? 0;
        var room = Structs.Helper.CharacterHelper.MaxConditionHealthValue - (character?.ConditionHealth ?? 0);
        // Rounds up, so the last gift may overshoot: 25 points of room at 10 a gift allows 3. With
        // no character, or a gift that restores nothing, recover is 0 and so is the limit.
        LimitSlider(recover <= 0 || room <= 0 ? 0 : (int)Math.Ceiling((double)room / recover));
    }

    public override string GetConfirmText() =>
        LanguageService.Instance.Text(
            ConfirmTextId,
            LanguageHelper.GetGiftName(DormitoryItemList.SelectedGiftType),
            DormitoryItemList.SelectedItemQuantity
        );

    public override IEnumerator ItemUseCoroutine()
    {
        if (DormitoryItemList.SelectedCharacter is not { } character)
            yield break;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            GiftSendStruct.SendFactory(character.UserCharacterId, DormitoryItemList.SelectedGift),
            OnGiven
        );
    }

    private void OnGiven(GiftSendStruct? answer)
    {
        // A missing answer, a refusal and a character that DeckHelper cannot find all end here,
        // before any effect is played.
        if (
            answer is not { StatusCode: StatusCode.Ok }
            || DeckHelper.FindCharacter(answer.UserCharacterId) is not { } given
        )
        {
            ViewService
                .Instance.GetView<DormitoryView>()
                ?.ShowBand(answer?.StatusCode == StatusCode.MaxConditionHealth ? TextId.Dormitory030 : TextId.Popup038);
            return;
        }

        // Takes the first table entry whose gift has a nonzero count in the answer, so the table's
        // order decides if several do. With no match, only the background burst and the gauge
        // update remain.
        var info = Array.Find(particleInfos, entry => answer.Gift is { } gift && gift[entry.giftType] != 0);
        var liked = info is not null && info.giftType == given.LikeGift;
        Play(backgroundParticle);
        if (info is not null)
            Play(liked ? info.likeParticle : info.particle);
        giftConditionUI.UpdateCondition(given);
        if (info is not null)
            SoundService.Instance.PlaySe(liked ? info.likeSeId : info.seId);
    }

    private void Play(SceneObject template)
    {
        // Plays a copy, so the template stays as it is for the next gift. The copy is switched on
        // explicitly, in case the template is kept inactive.
        var effect = template.Clone(particleRoot);
        effect.SetActive(true);
        effect.GetOrAddComponent<ParticleEndDestroy>();
    }
}
