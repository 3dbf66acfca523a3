using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>On a level button: the stars the level has earned and its best time, read when the grid shows.</summary>
public sealed class LevelRecordBadge : Behaviour
{
    public int level;
    public StarRow stars = null!;
    public Text best = null!;

    protected override void OnEnable()
    {
        stars.Show(LevelRecords.Stars(level));
        float time = LevelRecords.BestTime(level);
        best.text = time > 0f ? "Best " + LevelRecords.Format(time) : "";
    }

    public static void Add(GameObject button, int level)
    {
        var badge = button.AddComponent<LevelRecordBadge>();
        badge.level = level;
        badge.stars = StarRow.Add(button.transform, Ui.Top, new Vector2(0, -24), 34);
        badge.best = Ui.Label(button.transform, "Best", "", 24, Ui.Cream, Ui.Bottom, new Vector2(0, -26), new Vector2(200, 32));
    }
}
