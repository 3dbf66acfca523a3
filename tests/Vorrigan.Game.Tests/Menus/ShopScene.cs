/*
 * Builds a small animal-selection scene around a real InAppurchase component, so that shop tests
 * can press named buttons and read the resulting panels. The constructor loads the scene on the
 * given host, wires the component's fields to freshly made objects and runs one frame. Coins and
 * ownership must be in the preferences before construction, and building a second instance on the
 * same host stands for a new visit.
 */
using Vorrigan.Engine.Audio;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Tests.Menus;

/// <summary>The animal-selection scene: three animals, the main controls, the three panels and the MREC backdrop.</summary>
sealed class ShopScene
{
    public InAppurchase Shop = null!;

    public ShopScene(HeadlessHost host)
    {
        // The load callback runs before the constructor's frame, so the component has its fields
        // filled by the time that frame updates it.
        host.Load("InAppurchase", _ =>
        {
            var ui = new MenuUi();
            var go = new GameObject("Shop");
            go.AddComponent<AudioSource>();
            var s = go.AddComponent<InAppurchase>();
            s.Clicksound = new AudioClip("click", new float[441]);
            s.Player = [new GameObject("Animal0"), new GameObject("Animal1"), new GameObject("Animal2")];
            s.MainCanvas = ui.Panel("MainCanvas");
            s.TotalscoreText = ui.Label("Coins");
            s.TotalscoreText.transform.SetParent(s.MainCanvas.transform, false);
            s.Playbutton = ui.Button("Playbutton", () => s.Play(), s.MainCanvas).gameObject;
            s.Unlockbutton = ui.Button("Unlockbutton", () => s.UnLock(), s.MainCanvas).gameObject;
            s.Pricebutton = ui.Panel("Pricebutton", s.MainCanvas, active: false);
            s.PlayerpriceText = ui.Label("Price");
            s.PlayerpriceText.transform.SetParent(s.Pricebutton.transform, false);
            // Both fields point at the same object, so hiding or showing either one changes the
            // price label as well.
            s.playerprice = s.Pricebutton;
            s.Nextbutton = ui.Button("Nextbutton", () => s.NextPlayer()).gameObject;
            s.Backbutton = ui.Button("Backbutton", () => s.BackPlayer()).gameObject;
            s.Unlock = ui.Panel("UnlockPanel");
            ui.Button("Buy", () => s.UnLockCars(), s.Unlock);
            ui.Button("Decline", () => s.No(), s.Unlock);
            s.Watchvideo = ui.Panel("VideoPanel");
            ui.Button("Watch", () => s.WatchVideo(), s.Watchvideo);
            ui.Button("NoWatch", () => s.NoWatchVideo(), s.Watchvideo);
            s.Notenoughcoins = ui.Panel("NoVideoPanel");
            ui.Button("Ok", () => s.Ok(), s.Notenoughcoins);
            s.MrecPanel = ui.Panel("MrecPanel", active: false);
            ui.Button("HideMrec", () => s.HideMrecAds(), s.MrecPanel);
            Shop = s;
        });
        host.Frame();
    }

    /// <summary>
    /// Looks at the whole parent chain, so a button whose own flag is on still counts as hidden
    /// while the canvas above it is off.
    /// </summary>
    public bool On(GameObject go) => go.activeInHierarchy;

    /// <summary>Which controls show: unlock, play, next, back, price.</summary>
    public (bool unlock, bool play, bool next, bool back, bool price) Controls =>
        (On(Shop.Unlockbutton), On(Shop.Playbutton), On(Shop.Nextbutton), On(Shop.Backbutton), On(Shop.Pricebutton));
}
