namespace Vorrigan.Game.Content.Models;

/// <summary>The body plan a species is modelled on: torso, head, legs and ears follow from it.</summary>
public enum Build { Cat, Dog, Hyena, Horse, Giraffe, Cattle, Rhino, Hippo, Elephant, Pig, Bear, Ape, Croc, Person }

/// <summary>How a species' horns grow.</summary>
public enum HornStyle { None, Cattle, Buffalo, Goat, Gazelle, Rhino }

/// <summary>The ears a body plan gives its head.</summary>
public enum EarStyle { None, Round, Pointed, Tall, Side, Floppy, Fan }

/// <summary>The tail a body plan ends in.</summary>
public enum TailStyle { None, Long, Bushy, Tufted, Thin, Curly, Stub, Ridged }
