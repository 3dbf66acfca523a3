using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>Names the animal on display in the shop, says what it is like, how fast it runs and what it costs.</summary>
public sealed class ShopCaption : Behaviour
{
    public Text nameText;
    public Text statsText;
    public Text? speedText;
    int shown = -1;

    protected override void Update()
    {
        int i = InAppurchase.count;
        if (i == shown) return;
        shown = i;
        var animal = PlayerAnimals.At(i);
        nameText.text = animal.DisplayName;
        statsText.text = animal.Blurb;
        if (speedText is null) return;
        string price = i switch { 0 => "free", 1 => $"{InAppurchase.Price1} coins", _ => $"{InAppurchase.Price2} coins" };
        speedText.text = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"Runs at {PlayerMovement.TopSpeed(i):0.#} m/s · {price}");
    }
}
