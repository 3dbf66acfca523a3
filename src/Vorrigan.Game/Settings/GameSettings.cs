namespace Vorrigan.Game.Settings;

/// <summary>Which camera follows the player's animal.</summary>
public enum CameraMode { Follow, Chase }

/// <summary>The player's settings for this engine: sound, window, frame rate, camera, feel and keys.</summary>
public sealed class GameSettings
{
    public static GameSettings Current => EngineContext.Current.State<GameSettings>();

    /// <summary>The frame caps a player can choose; 0 is unlimited.</summary>
    public static readonly int[] FrameCaps = [60, 120, 144, 0];

    /// <summary>The window sizes the settings screen offers.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(960, 540), (1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public float MasterVolume = 1f;
    public float MusicVolume = 1f;
    public float EffectsVolume = 1f;
    public bool Fullscreen;
    public int WindowWidth = 1280;
    public int WindowHeight = 720;
    public int FrameCap = 60;
    public bool VSync = true;
    public CameraMode Camera = CameraMode.Follow;
    public bool CameraShake = true;
    public readonly KeyBindings Keys = new();

    /// <summary>Raised after any setting changes, so what reads them can apply them at once.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();
}
