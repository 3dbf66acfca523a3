namespace Vorrigan.Game.Settings;

/// <summary>One line of the settings screen: what a click, Enter or pad A on one of its cells does, and a refresh that shows the settings' values.</summary>
public abstract class SettingsRow
{
    public virtual void Activate(GameSettings settings, int cell) { }

    public abstract void Refresh(GameSettings settings);

    protected static void Write(GameObject cell, string text)
    {
        if (cell.GetComponentInChildren<Text>() is { } label) label.text = text;
    }
}
