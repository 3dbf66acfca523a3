global using Vorrigan.Game.Ads;
