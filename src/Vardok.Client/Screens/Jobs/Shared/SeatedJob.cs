namespace Vardok.Client.View;

/// <summary>What sets one screen with seats apart from another: its words, its pictures, its item and its lists.</summary>
[Shared]
public sealed record SeatedJob
{
    public required string Backdrop { get; init; }
    public required BgmId Bgm { get; init; }
    public required string TitleId { get; init; }
    public required string TeamTitleId { get; init; }

    /// <summary>Takes the building level that opens a seat.</summary>
    public required string LockTextId { get; init; }
    public required CharacterListType ListType { get; init; }
    public required UserUnlock.UnlockType UnlockType { get; init; }
    public required ItemId BoostItem { get; init; }
    public required string BoostIconPath { get; init; }
    public required int BoostCharacterId { get; init; }
    public required string BoostTitleId { get; init; }
    public required string BoostQuestionId { get; init; }
    public required DirectoryView.DirectoryType DirectoryType { get; init; }
    public required TutorialType Tutorial { get; init; }
}
