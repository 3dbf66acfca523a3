namespace Vorrigan.Engine.Storage;

/// <summary>What the player should hear about the data folder: why progress cannot be saved, and what the last load had to mend.</summary>
public sealed class StorageStatus
{
    /// <summary>The first reason progress cannot be saved, or null while saving works.</summary>
    public string? CannotSaveReason { get; private set; }

    /// <summary>Raised once, with the reason, the first time something cannot be saved.</summary>
    public event Action<string>? CannotSave;

    public void ReportCannotSave(string reason)
    {
        if (CannotSaveReason is not null) return;
        CannotSaveReason = reason.TrimEnd('.', ' ');
        CannotSave?.Invoke(CannotSaveReason);
    }

    /// <summary>Set when the store was damaged and its last good copy put in its place.</summary>
    public bool RestoredFromBackup { get; set; }

    bool restoredTold;

    /// <summary>True the first time it is asked after a restore, so the player is told once.</summary>
    public bool TellRestored()
    {
        if (!RestoredFromBackup || restoredTold) return false;
        restoredTold = true;
        return true;
    }

    /// <summary>The line the window shows for <paramref name="reason"/>.</summary>
    public static string CannotSaveText(string reason) => $"Your progress cannot be saved: {reason}.";
}
