/*
 * Checks distCheck of the fighting animals against the rows of FightingPoseTable that carry the
 * animal's profile. Parse turns a row's text into a Cell of expected results. The theory then
 * places the selected player and sets the death and idle flags for that row. It calls distCheck
 * from two opposite starting states and compares the animator bools, the chase target and the
 * attack flag with the Cell.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Vorrigan.Game.Creatures;
using Vorrigan.Game.Menus;
using Vorrigan.Game.Content.Levels;
using Vorrigan.Game.Creatures.Fighting;

namespace Vorrigan.Game.Tests.Creatures;

public class FightingPoseTests
{
    /// <summary>
    /// One sample distance for each zone. The names must match the Zone column of the table,
    /// because Single throws on a name that is missing or doubled.
    /// </summary>
    static readonly (string name, float distance)[] Zones = [("attack", 2f), ("jump", 5f), ("run", 10f), ("far", 30f)];

    sealed record Cell(string[] On, string[] Off, bool Attacking, bool Chase);

    static Cell Parse(string text)
    {
        // Remarks in parentheses go first, so a semicolon or quoted name inside one is not read as
        // a rule. "on 'isRun' (fast); chase target set" gives On = [isRun] and Chase = true.
        text = Regex.Replace(text, @"\(.*?\)", "");
        string[] on = [], off = [];
        bool attacking = false, chase = false;
        foreach (var raw in text.Split(';'))
        {
            var part = raw.Trim();
            var names = Regex.Matches(part, "'([^']+)'").Select(m => m.Groups[1].Value).ToArray();
            if (part.StartsWith("on ")) on = names;
            else if (part.StartsWith("off ")) off = names;
            else if (part == "attacking") attacking = true;
            else if (part == "chase target set") chase = true;
            else if (part.Length > 0) throw new FormatException(part);
        }
        return new Cell(on, off, attacking, chase);
    }

    [Theory]
    [MemberData(nameof(FightingMembers.Names), MemberType = typeof(FightingMembers))]
    public void EveryZoneAndStatePosesTheAnimalAsItsProfileSays(string member)
    {
        var m = FightingMembers.Named(member);
        using var level = new CreatureLevel(animal: 1);
        var animal = m.Spawn(level, Vector3.Zero);
        var player = level.Gm.Player[1];
        level.Gm.Player[0].transform.position = new Vector3(0f, 0f, 3f);   // the unselected animal, in another zone
        var rows = FightingPoseTable.Cells.Where(c => c.Profile == m.Profile).ToArray();
        Assert.Equal(16, rows.Length);

        foreach (var row in rows)
        {
            var cell = Parse(row.Cell);
            var where = $"{member} {row.Zone}/{row.State}";
            player.transform.position = new Vector3(Zones.Single(z => z.name == row.Zone).distance, 0f, 0f);
            level.Pc.isDeath = row.State == "player dead";
            animal.enemyDeath = row.State == "animal dead";
            animal.enemyIdle = row.State == "idle";

            var after = new Dictionary<bool, Dictionary<string, bool>>();
            // Two passes tell a written bool from an untouched one: switched on reads true after
            // both, switched off reads false after both, and untouched reads true, then false.
            foreach (bool before in new[] { true, false })
            {
                CreatureLevel.SetAll(animal, before);
                animal.Player1[1] = null;
                // Starting from the opposite value makes distCheck write the flag itself; one left
                // alone would fail.
                animal.enemyAttack = !cell.Attacking;
                animal.distCheck();
                Assert.True(cell.Attacking == animal.enemyAttack, where + " attacking");
                Assert.True(cell.Chase == (animal.Player1[1] == player), where + " chase");
                Assert.Null(animal.Player1[0]);
                after[before] = CreatureLevel.Bools.ToDictionary(b => b, b => CreatureLevel.Bool(animal, b));
            }
            foreach (var b in CreatureLevel.Bools)
            {
                bool expectOn = cell.On.Contains(b), expectOff = cell.Off.Contains(b);
                Assert.True(expectOn ? after[true][b] && after[false][b]
                    : expectOff ? !after[true][b] && !after[false][b]
                    : after[true][b] && !after[false][b], $"{where} {b}");
            }
        }
    }
}
