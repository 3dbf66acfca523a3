/*
 * Freezes and releases play through the engine-wide Time.timeScale. Pause sets it to 0; Resume,
 * Retry and Exit put it back to 1, the last two before they load a scene, so that the next scene
 * does not begin with time stopped.
 */
using Vorrigan.Game.Level;

namespace Vorrigan.Game.VehicleMode;

/// <summary>The vehicle mode's pause menu: stops time, shows the coin total, retries or leaves for the garage.</summary>
public class PauseMen : Behaviour
{
    public GameObject PauseMenu;
    public Text LoadingText;
    public Text AllScore;
    public string garageName = "Garage Bus";

    public void Pause()
    {
        PauseMenu.SetActive(true);
        // Read from the saved value on each pause, so coins saved since the last pause are
        // counted.
        AllScore.text = "Total Score is :   " + Prefs.GetInt(SaveKeys.Coins);
        Time.timeScale = 0f;
    }

    public void Resume()
    {
        PauseMenu.SetActive(false);
        Time.timeScale = 1f;
    }

    public void Retry()
    {
        LoadingText.text = "Please Wait...";
        PauseMenu.SetActive(false);
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    public void Exit()
    {
        Time.timeScale = 1f;
        LoadingText.text = "Please Wait...";
        SceneManager.LoadScene(garageName);
    }
}
