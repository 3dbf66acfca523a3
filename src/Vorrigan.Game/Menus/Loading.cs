/*
 * Holds the player on a loading screen for about four seconds, then opens the level: a one-second
 * wait, a hundred bar steps of 0.02 s, and another second at full. The bar is timed and does not
 * measure real loading.
 */
using System.Collections;

using Vorrigan.Game.Level;

namespace Vorrigan.Game.Menus;

/// <summary>The loading screen between level selection and the level: fills its bar, then opens the level.</summary>
public class Loading : Behaviour
{
    public Image Fill;
    public Text text;

    const int Steps = 100;
    /// <summary>
    /// Built once as "0%" to "100%", so the loop formats no strings; its index starts at 1 and must
    /// not pass Steps.
    /// </summary>
    static readonly string[] Labels = MakeLabels();

    protected override void Start() => StartCoroutine(LevelStart());

    IEnumerator LevelStart()
    {
        yield return new WaitForSeconds(1f);
        var step = new WaitForSeconds(0.02f);
        int i = 1;
        while (true)
        {
            yield return step;
            Fill.fillAmount += 0.01f;
            text.text = Labels[i];
            i++;
            if (i > Steps) break;
        }
        StartCoroutine(LevelStartup());
    }

    IEnumerator LevelStartup()
    {
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene(SceneNames.MainScene);
    }

    static string[] MakeLabels()
    {
        var labels = new string[Steps + 1];
        for (int i = 0; i <= Steps; i++) labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}
