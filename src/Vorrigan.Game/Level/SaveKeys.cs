namespace Vorrigan.Game.Level;

/// <summary>
/// Every key of the saved game, in one place so no new key collides with an old one: the animal
/// game's progress and coins, the vehicle mode's keys, and keys reserved for vehicle-mode screens.
/// Composite keys are plain concatenations with numbers in decimal.
/// </summary>
public static class SaveKeys
{
    // The animal game's progress and coins.
    public const string Level = "Level";
    public const string SavedLevel = "SavedLevel";
    public const string TotalScore = "TotalScore";
    public const string Eating = "Eating";

    /// <summary>Bought flags of the player animals at selection index 0..3: "car1" … "car4".</summary>
    public static readonly string[] BoughtAnimal = ["car1", "car2", "car3", "car4"];

    /// <summary>Best winning time of level k in seconds (float): "AnimalBestTime" + k.</summary>
    public static string BestTime(int level) => "AnimalBestTime" + level;

    /// <summary>Best rating of level k, 1..3 stars (int): "AnimalStars" + k.</summary>
    public static string Stars(int level) => "AnimalStars" + level;

    /// <summary>The last level index; leaving it does not move "Level" on.</summary>
    public static readonly int LastLevel = LevelTable.Rows.Length - 1;

    /// <summary>Coins a won level pays.</summary>
    public const int CoinsPerWin = 600;

    // Vehicle mode: V is "Car", "Bus" or "Truck" by vehicle type 0, 1, 2.
    public static readonly string[] VehicleTypes = ["Car", "Bus", "Truck"];
    public const string NightMode = "NightMode";
    public const string AmbientSound = "AmbientSound";
    public const string Sea = "Sea";
    public static readonly string[] VehicleLevelId = ["CarLevelID", "BusLevelID", "TruckLevelID"];
    public static readonly string[] VehicleLevelNum = ["CarLevelNum", "BusLevelNum", "TruckLevelNum"];
    public static readonly string[] VehicleId = ["CarID", "BusID", "TruckID"];

    /// <summary>Switches and owned flags of the vehicle mode hold this for on; anything else is off.</summary>
    public const int On = 3;

    public static string Minutes(int vehicleType, int level) => VehicleTypes[vehicleType] + "Minutes" + level;
    public static string Seconds(int vehicleType, int level) => VehicleTypes[vehicleType] + "Seconds" + level;
    public static string RingId(int vehicle) => vehicle + "RingID";
    public static string VehicleColor(int vehicleType, int vehicle) => VehicleTypes[vehicleType] + "Color" + vehicle;

    // Reserved for vehicle-mode screens that are not part of the animal game.
    public const string FirstRun = "FirstRun";
    public const string Coins = "Coins";
    public const string AmplifyColor = "amplifyColor";
    public const string Quality = "Quality";
    public const string Resolution = "Resolution";
    public const string Loaded = "Loaded";
    public const string Controll = "Controll";

    public static string Owned(int vehicleType, int vehicle) => VehicleTypes[vehicleType] + vehicle;
    public static string RingOwned(int vehicle, int ring) => vehicle + "Ring" + ring;

    /// <summary>The level number under <paramref name="key"/> ("Level" unless a screen is wired to another), brought into 0..9.</summary>
    public static int ReadLevel(string key = Level) => ReadInRange(key, 0, LastLevel);

    /// <summary>The highest playable level, brought into 0..9.</summary>
    public static int ReadSavedLevel() => ReadInRange(SavedLevel, 0, LastLevel);

    /// <summary>The coin total, never below 0.</summary>
    public static int ReadCoins() => ReadInRange(TotalScore, 0, int.MaxValue);

    /// <summary>Coins added without wrapping past the top of the range.</summary>
    public static int AddCoins(int total, int coins) => (int)Math.Clamp((long)total + coins, 0, int.MaxValue);

    /// <summary>
    /// A saved value as the game may use it: one edited by hand or left by an old fault is brought to
    /// the nearest end of its range, and said once per value in the log.
    /// </summary>
    static int ReadInRange(string key, int min, int max)
    {
        int stored = Prefs.GetInt(key);
        int used = Math.Clamp(stored, min, max);
        if (used != stored)
            EngineContext.Current.Log.WarningOnce($"saved-range {key}={stored}", $"The saved \"{key}\" holds {stored}, outside {min}..{max}; the game uses {used}.");
        return used;
    }

    /// <summary>
    /// A won or skipped level is left towards level selection: "Level" keeps the level just left
    /// and <paramref name="levelNo"/> moves to the next one (not past the last), then "SavedLevel"
    /// is raised to it if lower. Progress never goes down here.
    /// </summary>
    public static void AdvanceProgress(ref int levelNo)
    {
        if (levelNo <= LastLevel - 1)
        {
            Prefs.SetInt(Level, levelNo);
            levelNo++;
        }
        if (ReadSavedLevel() < levelNo) Prefs.SetInt(SavedLevel, levelNo);
    }

    /// <summary>Adds a win's coins to the total shown in the level and returns what the store now holds.</summary>
    public static int PayWin(int shownTotal)
    {
        Prefs.SetInt(TotalScore, AddCoins(shownTotal, CoinsPerWin));
        return ReadCoins();
    }

    /// <summary>Back to the first level; coins, bought animals, best times and stars stay.</summary>
    public static void ResetProgress()
    {
        Prefs.SetInt(Level, 0);
        Prefs.SetInt(SavedLevel, 0);
    }
}
