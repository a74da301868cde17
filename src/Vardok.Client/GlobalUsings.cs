global using System.Collections;
global using System.Numerics;
global using Vardok.Client.View;
global using Vardok.Platform;
global using Vardok.Structs;
global using Vardok.Structs.Config;
global using Vardok.Structs.Core;
global using Vardok.Structs.Helper;
global using SharedConfig = Vardok.Structs.Config.Config;
