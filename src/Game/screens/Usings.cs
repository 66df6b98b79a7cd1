global using Velkaris.Game.Screens;
