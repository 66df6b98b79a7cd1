global using Velkaris.Game.Server;
