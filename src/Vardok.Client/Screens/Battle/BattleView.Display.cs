/*
 * Keeps the battle's readouts up to date: clock, destruction rate, loot, own stock and stars.
 * OnFrame polls the director for the clock and the rate, while loot and stars are pushed in
 * through OnRestChange and OnGetStar. Stars won in quick succession wait in starEffectQueue, which
 * one coroutine plays off in order. The result screen waits for that queue to be empty, so an
 * entry must stay in it until its effect is over.
 */
using System.Globalization;
using System.Text;

namespace Vardok.Client.View;

public sealed partial class BattleView
{
    /// <summary>The head is the one that is playing.</summary>
    private readonly Queue<StarEffect.Context> starEffectQueue = [];

    /// <summary>
    /// Reused from frame to frame, so that a string is made only when the shown time changes.
    /// </summary>
    [NotCloned]
    private readonly StringBuilder timerStringBuilder = new(32);

    /// <summary>
    /// Holds the percentage last shown, and is also the argument array for the text. The value must
    /// stay a boxed float, because OnFrame unboxes it as one and a boxed int would throw.
    /// </summary>
    private readonly object[] destructionTextParam = [0f];
    private CustomText timerText = null!;
    private CustomText destructionText = null!;
    private CustomText goldText = null!;
    private CustomText oilText = null!;
    private CustomText metalText = null!;
    private CustomText giftText = null!;
    private Sprite starEnable = null!;
    private Sprite starDisable = null!;
    private Transform starRoot = null!;
    private Transform starGetRoot = null!;
    private StarEffect starEffectTemplate = null!;

    protected override void OnFrame()
    {
        // Nothing of the director is read before this test has passed.
        if (!BattleManager.Valid)
            return;

        // Both parts are cut, not rounded, and the seconds padded to two digits: 125.7 gives 2 and
        // 5, shown as 2:05.
        var time = Director.BattleTime;
        timerStringBuilder.Clear().Append(CultureInfo.InvariantCulture, $"{(int)(time / 60)}:{(int)(time % 60):00}");
        if (!timerStringBuilder.Equals(timerText.Text.AsSpan()))
            timerText.Text = timerStringBuilder.ToString();

        // Rounded down, so that a rate of 0.999 shows 99 and 100 is kept for a base wholly
        // destroyed.
        var percent = MathF.Floor(Director.DestroyRate * 100);
        if (percent != (float)destructionTextParam[0])
        {
            destructionTextParam[0] = percent;
            destructionText.SetTextParams(destructionTextParam);
        }
    }

    /// <summary>
    /// What was taken is the loot minus what is left of it, and the gauges show the player's stock
    /// with that added. With 1000 gold to win and 400 left, the gold gauge stands 600 above the
    /// stock, subject to the maximum given to Add.
    /// </summary>
    private void OnRestChange()
    {
        DispResult(Director.RestResource, Director.RestGift);
        var user = attackUserStruct;
        var takenResource = ResourceHelper.Sub(Director.LootResource, Director.RestResource);
        var takenGift = ResourceHelper.Sub(Director.LootGift, Director.RestGift);
        resourceGauge.SetResourceValue(ResourceHelper.Add(user.Resource, takenResource, user.ResourceMax));
        resourceGauge.SetGiftValue(ResourceHelper.Add(user.Gift, takenGift, user.GiftMax));
    }

    /// <summary>
    /// A null argument leaves its texts as they are.
    /// </summary>
    private void DispResult(ResourceStruct? r, GiftStruct? g)
    {
        if (r is not null)
        {
            goldText.SetTextParams(r.Gold);
            oilText.SetTextParams(r.Oil);
            metalText.SetTextParams(r.Metal);
        }

        if (g is not null)
            giftText.SetTextParams(g.Total);
    }

    private void OnGetStar(BattleManager.StarEvalutionId id, int star)
    {
        // An alliance battle's attack takes nothing from the base: the prize that its loot shows is paid whole for
        // the first star, so it is all taken then.
        if (matchContext is { IsSimulation: false } && star >= 1)
            (Director.RestResource, Director.RestGift) = (new(), new());
        // StarCount is the number of stars held so far, not the number newly won; the row of stars
        // is drawn from it.
        starEffectQueue.Enqueue(
            new StarEffect.Context
            {
                StarEvalutionId = id,
                StarCount = star,
                PlayType = isSingle ? StarEffect.PlayType.Single : StarEffect.PlayType.Multi,
            }
        );
        // A count of 1 means that the queue was empty and no coroutine is running. With more, the
        // running one will reach this star by itself, and a second would play the same head twice.
        if (starEffectQueue.Count == 1)
            StartRoutine(OnGetStarCoroutine());
    }

    private IEnumerator OnGetStarCoroutine()
    {
        // Peeks and dequeues only at the end of the loop. Taking the star out at once would let
        // OnGetStar start a second coroutine, and ChangeResultView go on during the effect.
        while (starEffectQueue.TryPeek(out var star))
        {
            var effect = starEffectTemplate.CloneObject(starGetRoot);
            effect.SetActive(true);
            yield return effect.Play(star);
            // Redraws the whole row after the effect: a StarCount of 2 lights children 0 and 1 and
            // leaves the rest empty.
            foreach (var (index, child) in starRoot.Children.Index())
                child.GetComponent<Image>()!.Sprite = index < star.StarCount ? starEnable : starDisable;
            effect.SceneObject.Destroy();
            starEffectQueue.Dequeue();
        }
    }

    /// <summary>
    /// The player's setting decides between the cut-in, which BattleEndCoroutine waits for, and the
    /// voice alone.
    /// </summary>
    private static void PlayDamageEffect(UserCharacterStruct chara)
    {
        if (UserService.Instance.UserData.DamageCutinEnable)
            Director.BattleCutinController!.Cutin(new DamageCutinView.Context { chara = chara }, null);
        else
            Say(chara, VoiceId.Voice45);
    }
}
