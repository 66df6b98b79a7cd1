global using Velkaris.Game.Data;
