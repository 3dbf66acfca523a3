namespace Vorrigan.Engine.Platform;

/// <summary>An activity the game started through the bridge: the intent's action, type and extras, and the chooser's title if it went through one.</summary>
public sealed record SharedIntent(string? Action, string? Type, IReadOnlyDictionary<string, string> Extras, string? ChooserTitle);
