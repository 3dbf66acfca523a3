using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>The loading screen between level selection and the level: fills its bar, then opens the level.</summary>
public class Loading : Behaviour
{
    public Image Fill;
    public Text text;

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(1f);
    }

    IEnumerator LevelStartup()
    {
        yield return new WaitForSeconds(1f);
    }
}
