global using System.Numerics;
global using Vardok.Platform;
