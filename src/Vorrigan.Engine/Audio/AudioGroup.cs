namespace Vorrigan.Engine.Audio;

/// <summary>The mixer group a sound belongs to; each has its own volume in <see cref="AudioMix"/>.</summary>
public enum AudioGroup { Effects, Music }
