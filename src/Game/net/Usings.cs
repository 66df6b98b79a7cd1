global using Velkaris.Game.Net;
