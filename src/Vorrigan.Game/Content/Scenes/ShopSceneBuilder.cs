/*
 * Builds the animal shop: a 3D stage with a camera, a pedestal and one turning model per animal,
 * and over it the canvas with captions, buttons and dialogs. Build creates the InAppurchase
 * component first, since the buttons call its methods, then fills its fields with the objects it
 * controls. Stage returns the models in the order of PlayerAnimals.All, and the same array goes to
 * the ShopFraming on the camera.
 */
using Vorrigan.Game.Content.Art;
using Vorrigan.Game.Content.Behaviours;
using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Scenes;

/// <summary>Animal selection: the animals turn on a pedestal; browse, buy with coins, watch a video for coins, play.</summary>
public static class ShopSceneBuilder
{
    public static void Build(Scene scene)
    {
        var go = new GameObject("InAppurchase");
        var shop = go.AddComponent<InAppurchase>();
        MenuAudio.Add(go);
        shop.Clicksound = Sounds.Click;
        shop.Player = Stage();

        var canvas = Ui.Canvas("Canvas");
        var c = canvas.transform;
        // Browsing controls hang from this child, while the ad frame and the dialogs hang from the
        // canvas itself, so hiding MainCanvas leaves those unaffected.
        var main = Ui.Fill(c, "MainCanvas");
        shop.MainCanvas = main;
        var m = main.transform;
        // Below the banner's strip, so an ad never covers it.
        Ui.Label(m, "Title", "Choose your animal", 40, Ui.Sun, Ui.Top, new Vector2(0, -130), new Vector2(800, 50));
        var coins = Ui.Panel(m, "Coins", Ui.TopLeft, new Vector2(160, -130), new Vector2(250, 70), Ui.Shadow, 35);
        Ui.Icon(coins.transform, "CoinIcon", Icons.Coin, new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(54, 54));
        shop.TotalscoreText = Ui.Label(coins.transform, "TotalScore", "0", 36, Color.white, Ui.Centre, new Vector2(25, 0), new Vector2(160, 56));

        // The caption sits on the shop's own object; its three texts start empty and are stacked
        // under the title.
        var caption = go.AddComponent<ShopCaption>();
        caption.nameText = Ui.Label(m, "AnimalName", "", 40, Color.white, Ui.Top, new Vector2(0, -178), new Vector2(700, 46));
        caption.statsText = Ui.Label(m, "AnimalBlurb", "", 24, Ui.Cream, Ui.Top, new Vector2(0, -214), new Vector2(900, 30), bold: false);
        caption.speedText = Ui.Label(m, "AnimalSpeed", "", 24, Ui.Sun, Ui.Top, new Vector2(0, -243), new Vector2(900, 30));

        shop.Backbutton = Ui.RoundButton(m, "Backbutton", Icons.Back, new Vector2(0, 0.5f), new Vector2(120, 0), 110, Ui.Sky, shop.BackPlayer).gameObject;
        shop.Nextbutton = Ui.RoundButton(m, "Nextbutton", Icons.Play, new Vector2(1, 0.5f), new Vector2(-120, 0), 110, Ui.Sky, shop.NextPlayer).gameObject;
        shop.Playbutton = Ui.Button(m, "Playbutton", "PLAY", Ui.Bottom, new Vector2(0, 100), new Vector2(300, 100), Ui.Leaf, shop.Play, Icons.Play, 44).gameObject;
        // Shares its place and size with the play button, so only one of the two should be on show
        // at a time.
        shop.Unlockbutton = Ui.Button(m, "Unlockbutton", "UNLOCK", Ui.Bottom, new Vector2(0, 100), new Vector2(300, 100), Ui.Sun, shop.UnLock, Icons.Padlock, 40).gameObject;
        // Both ask for first focus, so whichever of the pair is showing can take it.
        shop.Playbutton.GetComponent<Button>()!.focusFirst = true;
        shop.Unlockbutton.GetComponent<Button>()!.focusFirst = true;
        Ui.BackToMenu(m, shop.Home);
        // The price sits beside the unlock button, leaving the middle of the screen to the animal.
        var price = Ui.Panel(m, "Pricebutton", Ui.Bottom, new Vector2(280, 100), new Vector2(220, 56), Ui.Shadow, 28);
        Ui.Icon(price.transform, "CoinIcon", Icons.Coin, new Vector2(0, 0.5f), new Vector2(34, 0), new Vector2(42, 42));
        shop.PlayerpriceText = Ui.Label(price.transform, "Price", "0", 32, Ui.Sun, Ui.Centre, new Vector2(20, 0), new Vector2(140, 48));
        shop.Pricebutton = price;
        // Two fields, one object: hiding or showing the price through either affects both.
        shop.playerprice = price;
        price.SetActive(false);

        var grey = Color.FromHex(0x6B6F7A);
        shop.MrecPanel = Panels.AdFrame(c, shop.HideMrecAds);
        shop.Unlock = Panels.Side(c, "Unlock", "Unlock this animal?", "Spend your coins and it is yours for good.", Icons.Padlock, out _,
            ("Buy", Ui.Leaf, shop.UnLockCars, Icons.Coin), ("No", grey, shop.No, Icons.Exit));
        Panels.Declines(shop.Unlock, "NoButton");
        // The 1500 here is only wording; this builder passes no amount to the shop, so the text
        // has to be kept in step with the coins actually given.
        shop.Watchvideo = Panels.Side(c, "Watchvideo", "Not enough coins", "Watch a short video for 1500 coins?", Icons.Coin, out _,
            ("Watch", Ui.Sun, shop.WatchVideo, Icons.Video), ("No", grey, shop.NoWatchVideo, Icons.Exit));
        Panels.Declines(shop.Watchvideo, "NoButton");
        shop.Notenoughcoins = Panels.Side(c, "Notenoughcoins", "No video right now", "Try again in a little while.", Icons.Video, out _,
            ("OK", Ui.Sky, shop.Ok, Icons.Play));
        // With a single answer, OK also serves as the decline. As with the other panels, the name
        // must match the button's caption.
        Panels.Declines(shop.Notenoughcoins, "OKButton");
    }

    /// <summary>The pedestal, the camera and light looking at it, and one display model per animal.</summary>
    static GameObject[] Stage()
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromHex(0x2B3A5C);
        camera.fieldOfView = 40;
        cam.transform.position = new Vector3(0, 2.4f, -6.6f);
        // Aims 1.05 below the camera over a distance of 6.6, a downward tilt of about 9 degrees.
        cam.transform.LookAt(new Vector3(0, 1.35f, 0));
        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().intensity = 0.9f;
        sun.transform.rotation = Rotations.Euler(50, 30, 0);
        var pedestal = new GameObject("Pedestal");
        // The two prisms meet: the wide base starts at -1.2 and is 1.15 high, ending at -0.05,
        // where the pedestal begins; 0.35 more gives 0.3, the height at which the animals' holders
        // stand.
        Parts.Draw(pedestal, MeshCache.Get("shop.pedestal", b =>
        {
            b.Prism(new Vector3(0, -0.05f, 0), 1.9f, 1.8f, 0.35f, 16, Color.FromHex(0xC9B48A), Color.FromHex(0xE6D3A8));
            b.Prism(new Vector3(0, -1.2f, 0), 9, 9, 1.15f, 24, Color.FromHex(0x3A4A6A));
        }));
        var animals = new GameObject[PlayerAnimals.All.Length];
        var framing = cam.AddComponent<ShopFraming>();
        // The array is still full of nulls at this point; the loop below fills it, so framing must
        // not read its entries before then.
        framing.animals = animals;
        framing.topBand = 268;
        for (int i = 0; i < animals.Length; i++)
        {
            var a = PlayerAnimals.All[i];
            var holder = new GameObject(a.DisplayName);
            // The holders share one spot on the pedestal and are left active here, so choosing
            // which animal is seen falls to the code that receives the array.
            holder.transform.position = new Vector3(0, 0.3f, 0);
            // The holder turns and the model is its child, so the spin is separate from the
            // model's idle animation. At 18 degrees a second a full turn takes 20 seconds.
            holder.AddComponent<Turntable>().degreesPerSecond = 18;
            var anim = CreatureModel.Build(holder.transform, a.Species, a.Scale);
            anim.SetBool("isIdle", true);
            // Index i stands for the same animal here as in PlayerAnimals.All; reordering one
            // without the other would show the wrong model.
            animals[i] = holder;
        }
        return animals;
    }
}
