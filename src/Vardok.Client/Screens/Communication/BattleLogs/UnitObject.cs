/*
 * Fills one slot widget from a logged battle's record, or shows it as empty when there is none.
 * Setup is the entry: it switches between the two looks and then starts separate routines for the
 * skill icon, the officer and the tank, so that none waits for another.
 */
namespace Vardok.Client.View.Communication;

/// <summary>One slot of the attacker's deck in a logged battle.</summary>
public sealed partial class UnitObject : CachedBehaviour
{
    private CharacterImage chara = null!;
    private Image skill = null!;
    private SceneObject filledObject = null!;
    private SceneObject noneImage = null!;
    private CustomText vardokCount = null!;
    private Image vardokImage = null!;
    private VardokTypeIcon vardokType = null!;
    private Image vardokFrameImage = null!;
    private Image vardokBgImage = null!;

    public void Setup(BattleLogSlotStruct? slot)
    {
        // Both are set on each call, so a widget can go from filled to empty and back.
        filledObject.SetActive(slot != null);
        noneImage.SetActive(slot == null);
        if (slot == null)
            return;

        SetupSkillImage(slot);
        StartRoutine(chara.Setup(slot.CharacterId));
        StartRoutine(SetupVardokImage(slot));
    }

    private void SetupSkillImage(BattleLogSlotStruct slot)
    {
        // Switched off first so that a slot without a skill icon shows none, even if the widget
        // had one before.
        skill.Enabled = false;
        if (!string.IsNullOrEmpty(slot.SkillIcon))
            StartRoutine(skill.LoadSprite(PathHelper.IconTexturePath(slot.SkillIcon)));
    }

    private IEnumerator SetupVardokImage(BattleLogSlotStruct slot)
    {
        vardokCount.SetTextParams(slot.Unit);
        vardokType.IconType = slot.VardokTypeId;
        // Hides the tank until its own picture is requested; the frame and the background follow
        // one after the other.
        vardokImage.Enabled = false;
        yield return vardokImage.LoadSprite(
            VardokHelper.VardokThumbnail(slot.VardokModel, slot.VardokPaint.PaintIcon),
            forceAssetBundle: true
        );
        yield return vardokFrameImage.LoadSprite(
            VardokHelper.VardokThumbnailFrame(slot.VardokTier, VardokThumbnailBgType.Oblong)
        );
        yield return vardokBgImage.LoadSprite(
            VardokHelper.VardokThumbnailBg(slot.VardokTier, VardokThumbnailBgType.Oblong)
        );
    }
}
