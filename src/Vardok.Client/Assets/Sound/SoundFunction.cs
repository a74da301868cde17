namespace Vardok.Client;

/// <summary>A target that scenes bind their buttons and animation events to in order to play a sound.</summary>
public sealed class SoundFunction : CachedBehaviour
{
    public void PlayBgm(BgmId bgmId) => SoundService.Instance.PlayBgm(bgmId);

    public void PlaySe(SeId seId) => SoundService.Instance.PlaySe(seId);

    public void PlayMapSe(SeId seId) => SoundService.Instance.PlayMapSe(seId, Transform);

    public void PlayBgmByName(string name) => PlayBgm(EnumHelper.GetValue<BgmId>(name));

    public void PlaySeByName(string name) => PlaySe(EnumHelper.GetValue<SeId>(name));

    public void PlayMapSeByName(string name) => PlayMapSe(EnumHelper.GetValue<SeId>(name));
}
