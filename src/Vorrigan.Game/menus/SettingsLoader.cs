namespace Vorrigan.Game.Menus;

/// <summary>Applies the saved ambient-sound and sea-quality switches when a vehicle scene starts.</summary>
public class SettingsLoader : Behaviour
{
    public AudioSource AmbiantSound;
    public MeshRenderer Sea;
    public Camera? mainCamera;
}
