global using Engine;
global using Engine.Sound;
global using Game.Theme;
global using System.Numerics;
