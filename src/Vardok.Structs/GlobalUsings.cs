global using Vardok.Structs.Config;
global using Vardok.Structs.Core;
global using Vardok.Structs.Helper;
global using SharedConfig = Vardok.Structs.Config.Config;
