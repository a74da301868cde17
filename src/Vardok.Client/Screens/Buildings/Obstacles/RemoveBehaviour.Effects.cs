/*
 * Builds the removal effects and plays them when an obstacle goes. BuildRemoval makes the three
 * sizes of the particle template, and PlayEffects picks one by the building's width, adding a
 * sound, a sparkle and a count when stones were found. Vanish calls PlayEffects before it takes
 * the building off the map, because position and parent are read from the building's transform.
 */
namespace Vardok.Client;

public sealed partial class RemoveBehaviour
{
    /// <summary>The removal effect by the obstacle's width, from 1.</summary>
    private static readonly int[] effectNumber = [1, 2, 2, 2, 3, 3];

    /// <summary>A ring of dust, with chips and leaves thrown out of it.</summary>
    [Builds("Effects/Removal/Prefab/Removal_{0}.prefab", "01", "02", "03")]
    internal static SceneObject BuildRemoval(string number)
    {
        // Reach scales the dust's area, speed and size, while count sets how many pieces fly. For
        // "02" the dust has 11 puffs moving at 0.32 to 0.96, and the chips number 2 × 11 = 22.
        var (reach, count) = number switch
        {
            "01" => (0.14f, 6),
            "02" => (0.32f, 11),
            _ => (0.7f, 18),
        };
        var dust = new ParticleStyle
        {
            Burst = count,
            Shape = ParticleShape.Puff,
            Lifetime = (0.6f, 1),
            Area = new Vector3(1.4f, 0.6f, 1.4f) * reach,
            Spread = 75,
            Speed = (reach, 3 * reach),
            Drag = 3,
            Size = (0.9f * reach, 1.5f * reach),
            SizeOverLife = [0.6f, 1, 1.15f],
            Palette = [Color.Rgb(0xE6DABC), Color.Rgb(0xC9B994)],
        };
        // Chips share the dust's area but keep a fixed size and speed, so a larger obstacle throws
        // more of them, not bigger ones.
        var chips = new ParticleStyle
        {
            Burst = 2 * count,
            Shape = ParticleShape.Chip,
            Lifetime = (0.5f, 0.8f),
            Area = dust.Area,
            Spread = 40,
            Speed = (1.2f, 2.4f),
            Gravity = 5,
            Size = (0.05f, 0.11f),
            Angle = (0, 360),
            Spin = (-400, 400),
            Palette = [Color.Rgb(0x5E9B47), Color.Rgb(0x8A6844), Color.Rgb(0x9AA0A0)],
        };
        return Particles.InWorld($"Removal_{number}", dust, chips);
    }

    private void PlayEffects(int foundStone)
    {
        // Read now, since the building is removed right after this method and the count may be
        // drawn later. For the same reason the routine is started on MapManager and not on this
        // behaviour.
        var position = Transform.Position;
        if (foundStone > 0)
        {
            MapManager.Instance.StartRoutine(ShowStoneCount(position, foundStone));
            Play(LoadEffect(PathHelper.ResourceCollectionParticle("RareStone")));
            SoundService.Instance.PlayHomeSe(SeId.Se056);
        }

        CharacterVoiceService.Instance.PlayLeaderVoiceHomeAsync(foundStone > 0 ? VoiceId.Voice11 : VoiceId.Voice9);
        // Width 1 gives effect 1, widths 2 to 4 give 2, and 5 and 6 give 3. A width outside 1 to 6
        // would fall outside the array and throw.
        Play(EffectHelper.LoadEffect("Removal", effectNumber[Building.SizeX - 1], -1));

        // Effects are hung on the obstacle's parent, so they play on after the obstacle itself has
        // gone.
        void Play(SceneObject template) =>
            EffectHelper.PlayEffect(
                template,
                Transform.LocalPosition,
                Quaternion.Identity,
                Transform.Parent!,
                destroy: true
            );
    }

    private static IEnumerator ShowStoneCount(Vector3 position, int count) =>
        CollectValueEffect.Create(effect =>
        {
            effect.Transform.Position = position;
            effect.SetStoneText(count);
        });
}
