namespace Vardok.Structs.Config;

/// <summary>The steps of the factory tutorial.</summary>
public enum FactoryTutorialProgress
{
    Factory_Message01 = 1,
    Factory_Message02 = 2,
    Factory_Message03 = 3,
    Factory_Message04 = 4,
    Factory_Message05 = 5,
    Factory_Finish = 100,
}
