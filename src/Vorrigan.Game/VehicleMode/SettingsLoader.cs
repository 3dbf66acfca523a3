using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>Applies the saved ambient-sound and sea-quality switches when a vehicle scene starts.</summary>
public class SettingsLoader : Behaviour
{
    public AudioSource AmbiantSound;
    public MeshRenderer Sea;
    public Camera? mainCamera;

    protected override void Start()
    {
        if (Prefs.GetInt(SaveKeys.AmbientSound) == SaveKeys.On) AmbiantSound.Play();
        else
        {
            // A source that plays on awake may not have started yet; keep it from starting later.
            AmbiantSound.playOnAwake = false;
            AmbiantSound.Stop();
        }
        if (Prefs.GetInt(SaveKeys.Sea) != SaveKeys.On) Sea.material.shader = Shader.Find("Mobile/Diffuse")!;
    }
}
