/*
 * Copies the cached UserStruct into seven texts addressed by position, so their order has to match
 * UpdateParameters. OnFirstFrame fills them once and subscribes to the cache; later UserStruct
 * events refill them only while AutoUpdatable is on.
 */
namespace Vardok.Client;

/// <summary>The top bar of a full screen: back, close and help, and the player's holdings as the cache has them.</summary>
public sealed partial class CommonHeader : CachedBehaviour
{
    /// <summary>Gold, oil, metal, gifts, rings, stones and military currency.</summary>
    private CustomText[] resources = [];
    private bool autoUpdatable = true;

    public CustomButton? BackButton { get; private set; }

    public CustomButton? CloseButton { get; private set; }

    public CustomButton? HelpButton { get; private set; }

    public bool AutoUpdatable
    {
        get => autoUpdatable;
        set
        {
            // Compared before the field changes, so just the switch from off to on refreshes,
            // catching up with events that were skipped meanwhile.
            var resumes = value && !autoUpdatable;
            autoUpdatable = value;
            if (resumes)
                UpdateParameters();
        }
    }

    public void UpdateParameters()
    {
        var user = UserService.Instance.Cache.Get<UserStruct>();
        resources[0].SetTextParams(user.Resource.Gold);
        resources[1].SetTextParams(user.Resource.Oil);
        resources[2].SetTextParams(user.Resource.Metal);
        resources[3].SetTextParams(user.Gift.Total);
        LanguageHelper.CheckDigit(resources[4], user.Ring);
        LanguageHelper.CheckDigit(resources[5], user.GetStone());
        LanguageHelper.CheckDigit(resources[6], user.MilitaryCurrency);
    }

    protected override void OnFirstFrame()
    {
        GetComponent<StructCacheHandler>()!
            .Initialize(UserService.Instance.Cache)
            .AddEventHandler<UserStruct>(_ =>
            {
                if (autoUpdatable)
                    UpdateParameters();
            });
        // This first fill ignores autoUpdatable, so the bar has figures even with updates switched
        // off.
        UpdateParameters();
    }
}
