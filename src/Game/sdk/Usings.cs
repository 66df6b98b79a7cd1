global using Velkaris.Game.Sdk;
