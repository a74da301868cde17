global using System.Numerics;
global using Vardok.Platform;
global using BlendMode = Vardok.Platform.BlendMode;
global using Color = Vardok.Platform.Color;
global using Mesh = Vardok.Platform.Mesh;
