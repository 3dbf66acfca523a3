namespace Vorrigan.Game.Level;

/// <summary>Pauses the level, with its pause panel, when the window loses the focus while the clock runs.</summary>
public sealed class FocusPause : Behaviour
{
    GameManager? game;
    bool wasFocused = true;

    protected override void Awake() => game = GetComponent<GameManager>();

    protected override void Update()
    {
        bool focused = Application.isFocused;
        if (wasFocused && !focused && game is { timecheck: true } g && !g.Pause.activeSelf) g.PauseManu();
        wasFocused = focused;
    }
}
