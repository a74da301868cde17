namespace Vardok.Structs.Config;

/// <summary>The steps of the deck editing tutorial.</summary>
public enum DeckEditTutorialProgress
{
    DeckEdit_Message01 = 1,
    DeckEdit_Message02 = 2,
    DeckEdit_Message03 = 3,
    DeckEdit_Message04 = 4,
    DeckEdit_Message05 = 5,
    DeckEdit_Finish = 100,
}
