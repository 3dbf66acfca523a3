global using Vorrigan.Game.Creatures;
