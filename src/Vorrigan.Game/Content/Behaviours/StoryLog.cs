using Vorrigan.Game.Content.Models;
using Vorrigan.Game.Level;
using Vorrigan.Game.Player;

namespace Vorrigan.Game.Content.Behaviours;

/// <summary>
/// On the level controller's object: one info line in the log for each thing that happens to the
/// player — the level starting, each target counted, each bite and the life left, pause and resume,
/// and the result with its time — so a player's report tells the story of the run. Nothing per frame:
/// the lines of play are made when the level starts, so that telling them builds nothing mid-play.
/// </summary>
public sealed class StoryLog : Behaviour
{
    const int Slots = 8;

    GameManager game = null!;
    PlayerButton? buttons;
    LevelRow row;
    bool started, paused, ended;
    float life = 1f;
    int left = -1;
    readonly bool[] done = new bool[Slots];
    string[] leftLines = [];
    // A target's line by its slot and how many are done with it.
    string[,] targetLines = new string[Slots, Slots + 1];
    static readonly string[] bittenLines = BittenLines();

    protected override void Start()
    {
        game = GetComponent<GameManager>()!;
        buttons = FindObjectOfType<PlayerButton>();
        row = LevelTable.Rows[game.level_no];
    }

    static string[] LeftLines(int count)
    {
        var lines = new string[count + 1];
        for (int n = 0; n <= count; n++) lines[n] = $"Target counted: {n} left.";
        return lines;
    }

    string[,] TargetLines()
    {
        int needed = Roster.SlotsNeeded(game.level_no);
        var lines = new string[Slots, Slots + 1];
        for (int k = 0; k < Slots && k < needed; k++)
        {
            string who = Roster.Of(game.level_no, k)?.Who.ToString() ?? "target " + k;
            for (int n = 0; n <= Slots; n++) lines[k, n] = $"Target counted: {who} ({n} of {needed}).";
        }
        return lines;
    }

    static string[] BittenLines()
    {
        var lines = new string[101];
        for (int p = 0; p <= 100; p++) lines[p] = $"Bitten: {p}% of life left.";
        return lines;
    }

    protected override void Update()
    {
        if (game is null || ended) return;
        if (!started)
        {
            if (!game.timecheck) return;
            started = true;
            life = game.playerLife.fillAmount;
            left = Remaining();
            leftLines = LeftLines(Math.Max(0, left));
            targetLines = TargetLines();
            for (int k = 0; k < Slots; k++) done[k] = buttons is not null && !TargetFlags.InPlay(buttons, k);
            Debug.Log($"Level {Number} starts with the {PlayerAnimals.At(RunState.Current.SelectedAnimal).DisplayName}: \"{row.Mission}\".");
        }
        Counted();
        Bitten();
        Pausing();
        Result();
    }

    int Number => game.level_no + 1;

    int Remaining() => row.Icon switch
    {
        LevelRow.Props => game.destroy_no_prop,
        LevelRow.Humans => game.destroy_no_human,
        LevelRow.Vehicles => game.destroy_no_car,
        _ => -1,
    };

    void Counted()
    {
        int now = Remaining();
        if (now < left) Debug.Log((uint)now < (uint)leftLines.Length ? leftLines[now] : $"Target counted: {now} left.");
        left = now;
        if (buttons is null) return;
        int needed = Roster.SlotsNeeded(game.level_no);
        for (int k = 0; k < Slots && k < needed; k++)
        {
            if (done[k] || TargetFlags.InPlay(buttons, k)) continue;
            done[k] = true;
            // Townspeople a counter already counts are not told twice.
            var target = Roster.Of(game.level_no, k);
            if (row.Icon == LevelRow.Humans && target is { IsCivilian: true }) continue;
            Debug.Log(targetLines[k, DoneCount()]);
        }
    }

    int DoneCount()
    {
        int n = 0;
        for (int k = 0; k < Slots; k++) if (done[k]) n++;
        return n;
    }

    void Bitten()
    {
        float now = game.playerLife.fillAmount;
        if (now < life) Debug.Log(bittenLines[Math.Clamp((int)MathF.Round(now * 100), 0, 100)]);
        life = now;
    }

    void Pausing()
    {
        bool now = game.Pause.activeSelf;
        if (now == paused) return;
        paused = now;
        Debug.Log(now ? $"Level {Number} paused at {Clock()}." : $"Level {Number} resumed.");
    }

    void Result()
    {
        bool won = game.Success.activeSelf || game.End is { activeSelf: true }, lost = game.Fail.activeSelf || game.Skip.activeSelf;
        if (!won && !lost) return;
        ended = true;
        if (won)
        {
            Debug.Log($"Level {Number} won in {LevelRecords.Format(game.runTime)} for {game.runStars} star{(game.runStars == 1 ? "" : "s")}.");
            return;
        }
        string why = game.playercol is { isDeath: true } ? "the animal was killed"
            : game.timer < 1f ? "the time ran out"
            : "a townsperson reached the church";
        Debug.Log($"Level {Number} lost after {Clock()}: {why}.");
    }

    string Clock() => LevelRecords.Format(MathF.Max(0.01f, row.Clock - game.timer));
}
