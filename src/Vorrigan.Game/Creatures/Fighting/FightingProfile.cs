namespace Vorrigan.Game.Creatures.Fighting;

/// <summary>The poses of one kind of fighting animal for every zone and state.</summary>
public sealed class FightingProfile
{
    readonly PoseCell[] cells = new PoseCell[16];

    public string Name { get; }

    /// <summary>Each row lists the player-dead, animal-dead, idle and active cells of a zone.</summary>
    public FightingProfile(string name, PoseCell[] attack, PoseCell[] jump, PoseCell[] run, PoseCell[] far)
    {
        Name = name;
        PoseCell[][] rows = [attack, jump, run, far];
        for (int z = 0; z < 4; z++)
        {
            if (rows[z].Length != 4) throw new ArgumentException($"profile {name}: a zone needs four cells");
            for (int c = 0; c < 4; c++) cells[z * 4 + c] = rows[z][c];
        }
    }

    public PoseCell this[Zone zone, Column column] => cells[(int)zone * 4 + (int)column];

    public override string ToString() => Name;
}
