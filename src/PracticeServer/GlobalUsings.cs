global using System.Text.Json.Nodes;
global using Game.Common.Http;
global using Game.Net.Constants;
global using Game.Net.Transmission;
global using Protocol;
