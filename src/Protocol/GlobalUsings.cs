global using System.Text.Json;
global using System.Text.Json.Nodes;
global using System.Text.Json.Serialization;
global using Game.Common.Http;
global using Game.Net.Constants;
global using Game.Net.Transmission;
global using Protocol;
