using System.Collections;

namespace Vorrigan.Game.Menus;

/// <summary>Saves the screen as a PNG in the data folder, on the T key or from a bound control.</summary>
public class TakeScreenshotURP : Behaviour
{
    public bool takescreenshot;

    public void Screenshot() { }
    public void Screenshot_URP() { }
    public void Screenshot_HDRP() => takescreenshot = true;
}
