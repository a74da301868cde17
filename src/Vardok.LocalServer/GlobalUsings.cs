global using System.Text.Json.Serialization;
global using Microsoft.Extensions.Logging;
global using Vardok.Structs;
global using Vardok.Structs.Config;
global using Vardok.Structs.Core;
global using Vardok.Structs.Helper;
global using SharedConfig = Vardok.Structs.Config.Config;
