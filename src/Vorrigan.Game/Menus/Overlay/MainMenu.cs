namespace Vorrigan.Game.Menus.Overlay;

/// <summary>A minimal menu: load a scene behind a loading overlay, or quit.</summary>
public class MainMenu : Behaviour
{
    public GameObject Loading_;

    public void LoadLevel(string name)
    {
        Loading_.SetActive(true);
        SceneManager.LoadScene(name);
    }

    public void Exit() => Application.Quit();
}
