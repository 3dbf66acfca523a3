using Vorrigan.Game.Creatures.Civilians;

namespace Vorrigan.Game.Player;

/// <summary>How a mission target dies: grazing animals and civilians fall to one blow, heavy animals to ten.</summary>
internal enum TargetKind { Grazing, Civilian, Heavy }
