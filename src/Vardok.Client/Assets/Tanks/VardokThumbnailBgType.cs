namespace Vardok.Client;

/// <summary>The shape of the frame around a tank's thumbnail.</summary>
public enum VardokThumbnailBgType
{
    Square,
    Oblong,
}
