/*
 * Numbers the steps of the gift tutorial in order, with the finish at 100, so that a twelfth
 * message could take 12 and still sort before the end.
 */
namespace Vardok.Structs.Config;

/// <summary>The steps of the gift tutorial.</summary>
public enum GiftTutorialProgress
{
    Gift_Message01 = 1,
    Gift_Message02 = 2,
    Gift_Message03 = 3,
    Gift_Message04 = 4,
    Gift_Message05 = 5,
    Gift_Message06 = 6,
    Gift_Message07 = 7,
    Gift_Message08 = 8,
    Gift_Message09 = 9,
    Gift_Message10 = 10,
    Gift_Message11 = 11,
    Gift_Finish = 100,
}
