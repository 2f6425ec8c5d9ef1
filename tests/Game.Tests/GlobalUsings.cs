global using System.Collections;
global using System.Text.Json.Nodes;
global using Engine;
global using Game.Common.Http;
global using Game.Core;
global using Game.Net.Constants;
global using Game.Net.Transmission;
global using Protocol;
