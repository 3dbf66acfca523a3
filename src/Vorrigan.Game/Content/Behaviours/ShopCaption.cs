using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Menus;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>Names the animal on display in the shop and shows how fast it runs.</summary>
public sealed class ShopCaption : Behaviour
{
    public Text nameText;
    public Text statsText;
    int shown = -1;

    protected override void Update()
    {
        int i = InAppurchase.count;
        if (i == shown) return;
        shown = i;
        var animal = PlayerAnimals.At(i);
        nameText.text = animal.DisplayName;
        statsText.text = animal.Blurb;
    }
}
