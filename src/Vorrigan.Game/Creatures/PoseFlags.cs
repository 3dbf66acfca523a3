using Vorrigan.Game.Player;

namespace Vorrigan.Game.Creatures;

/// <summary>
/// An ordered list of animator booleans to set, written as "+isRun -isWalk": plus sets true, minus false.
/// Parsed once when a table is built, so applying it allocates nothing.
/// </summary>
public sealed class PoseFlags
{
    public static readonly PoseFlags None = new("");

    readonly string[] names;
    readonly bool[] values;

    public PoseFlags(string flags)
    {
        var words = flags.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        names = new string[words.Length];
        values = new bool[words.Length];
        for (int i = 0; i < words.Length; i++)
        {
            var w = words[i];
            if (w.Length < 2 || (w[0] != '+' && w[0] != '-'))
                throw new ArgumentException($"pose flag '{w}' must start with + or -", nameof(flags));
            values[i] = w[0] == '+';
            names[i] = w[1..];
        }
    }

    public int Count => names.Length;
    public string Name(int i) => names[i];
    public bool Value(int i) => values[i];

    public void Apply(Animator? animator)
    {
        if (animator is null) return;
        for (int i = 0; i < names.Length; i++) animator.SetBool(names[i], values[i]);
    }

    public override string ToString()
    {
        var parts = new string[names.Length];
        for (int i = 0; i < names.Length; i++) parts[i] = (values[i] ? "+" : "-") + names[i];
        return string.Join(' ', parts);
    }
}
