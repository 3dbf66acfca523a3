namespace Vorrigan.Game.Settings;

/// <summary>Which camera follows the player's animal.</summary>
public enum CameraMode { Follow, Chase }

/// <summary>The player's settings for this engine: sound, window, frame rate, camera and feel.</summary>
public sealed class GameSettings
{
    public static GameSettings Current => EngineContext.Current.State<GameSettings>();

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

    /// <summary>Raised after any setting changes, so what reads them can apply them at once.</summary>
    public event Action? Changed;

    public void NotifyChanged() => Changed?.Invoke();
}
