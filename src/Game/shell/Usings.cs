global using Velkaris.Game.Shell;
