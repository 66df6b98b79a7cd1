global using Velkaris.Game.Battle;
