namespace Vorrigan.Game.App;

/// <summary>What the game's house ads say: the game advertising itself.</summary>
public static class HouseAds
{
    public static readonly HouseAdCreative[] Creatives =
    [
        new("Vorrigan", "Ten levels of city mayhem. Can you clear them all?", Color.FromHex(0x2E7D32), Color.FromHex(0xFFD54F)),
        new("Unlock the big cats", "Win levels, earn coins, and choose a new animal.", Color.FromHex(0xB23A16), Color.FromHex(0xFFF3E0)),
        new("Beat the clock", "Every level runs against time. Finish the mission first!", Color.FromHex(0x1A4E8A), Color.FromHex(0xB3E5FC)),
        new("Watch and win", "A short video adds 1500 coins to your total.", Color.FromHex(0x6A1B9A), Color.FromHex(0xF8BBD0)),
    ];

    /// <summary>The house-ad network's behaviour with the game's own creatives.</summary>
    public static HouseAdSettings Settings(HouseAdSettings? tuning = null) => (tuning ?? new HouseAdSettings()) with { Creatives = Creatives };
}
