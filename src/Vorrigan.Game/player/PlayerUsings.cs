global using Vorrigan.Game.Player;
