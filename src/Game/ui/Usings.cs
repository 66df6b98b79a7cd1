global using Velkaris.Game.UI;
