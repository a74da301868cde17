namespace Vardok.Client.View;

public sealed partial class MatchBattleRewardObject
{
    /// <summary>A block of the eight amounts under a title, when one is given.</summary>
    public static MatchBattleRewardObject Build(string? titleId, Color accent) =>
        Widget<MatchBattleRewardObject>(block =>
            Column(
                    titleId is null ? null : Subheading(titleId).Tinted(accent),
                    Row(Amount("ring", block.ringValue = Number().FontSize(Theme.TitleSize).Bold())),
                    Columns(
                        2,
                        30,
                        Amount("gold", block.goldValue = Number().Tinted(Theme.Gold)),
                        Amount("bouquet", block.flowerValue = Number().Tinted(Theme.Gift)),
                        Amount("oil", block.oilValue = Number().Tinted(Theme.Oil)),
                        Amount("clothes", block.clothesValue = Number().Tinted(Theme.Gift)),
                        Amount("metal", block.metalValue = Number().Tinted(Theme.Metal)),
                        Amount("cake", block.cakeValue = Number().Tinted(Theme.Gift)),
                        Spacer(),
                        Amount("bathadditive", block.bathValue = Number().Tinted(Theme.Gift))
                    )
                )
                .On(Plates.Card)
                .Pad(Theme.Padding)
                .Gap(8)
                .Named(nameof(MatchBattleRewardObject))
        );
}
