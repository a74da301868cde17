namespace Vardok.Assets;

/// <summary>The pieces of music; a value's name is part of its clip's path.</summary>
public enum BgmId
{
    None = 0,
    Bgm001 = 101,
    Bgm002 = 102,
    Bgm003 = 103,
    Bgm004 = 104,
    Bgm005 = 105,
    Bgm006 = 106,
    Bgm007 = 107,
    Bgm008 = 108,
    Bgm009 = 109,
    Bgm010 = 110,
}
