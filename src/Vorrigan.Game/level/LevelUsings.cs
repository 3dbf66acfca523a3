global using Vorrigan.Game.Level;
