global using Velkaris.Game.Tools;
