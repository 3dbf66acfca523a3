global using Vorrigan.Game.Menus;
