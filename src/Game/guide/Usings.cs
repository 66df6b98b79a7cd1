global using Velkaris.Game.Guide;
