global using System.Numerics;
global using Vardok.Assets;
global using Vardok.Platform;
