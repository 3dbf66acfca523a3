using Vorrigan.Game.Content.UI;
using Vorrigan.Game.Level;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>On the success panel: this win's time, the level's best and the stars the win earned.</summary>
public sealed class SuccessRecord : Behaviour
{
    public GameManager game = null!;
    public Text message = null!;
    public StarRow stars = null!;

    protected override void OnEnable()
    {
        if (game is null) return;
        float best = LevelRecords.BestTime(game.level_no);
        message.text = $"Time {LevelRecords.Format(game.runTime)}\nBest {LevelRecords.Format(best)}{(game.runBest ? "  New best!" : "")}\n+{SaveKeys.CoinsPerWin} coins";
        stars.Show(game.runStars);
    }
}
