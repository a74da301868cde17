/*
 * Numbers the occasions of system messages separately from ChatSystemMessageType, so the two must
 * not be cast into each other: AllianceJoinRequest is 1 here but 2 there, where 1 means PlainText.
 */
namespace Vardok.Structs.Config;

/// <summary>The occasion of a system message in the chat.</summary>
public enum ChatSystemMessage
{
    AllianceJoinRequest = 1,
    AllianceJoinDisapprove = 2,
    AllianceJoinApprove = 3,
    AllianceJoin = 4,
    AllianceLeave = 5,
    AllianceCoveringRequest = 6,
    AllianceMatchEntry = 7,
    AllianceLeagueEntry = 8,
    AllianceMatchEntryCancel = 9,
    AllianceLeagueEntryCancel = 10,
    AllianceWarfareStart = 11,
    AllianceWarfareEnd = 12,
    AllianceEntryWithdraw = 13,
}
