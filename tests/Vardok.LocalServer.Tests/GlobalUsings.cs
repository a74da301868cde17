global using Vardok.Structs;
global using Vardok.Structs.Config;
global using Vardok.Structs.Core;
global using Vardok.Structs.Helper;
