using System.Text;
using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat;

/// <summary>
/// Gathers the characters that start without a minimap mark of their own into one developer-log line
/// for each run of frames in which they arrive (a level start wakes its groups over a frame or two):
/// that is a hundred characters, which one line by name each would bury the log under. Without a
/// tally in the scene each character writes its own lines. A herd's animal coming back makes the same line each time
/// for its kind: lines are kept and written again rather than made anew.
/// </summary>
public sealed class MinimapMarkTally : Component
{
    private const int LinesKept = 32;

    private readonly List<(string Name, int Count)> _unmarked = new();
    private readonly List<(string Name, int Count)> _expected = new(1);
    private readonly StringBuilder _line = new(256);
    private readonly List<string> _lines = new(LinesKept);
    private int _characters, _searching;
    private bool _arrived;

    /// <summary>A character started without a mark; <paramref name="searching"/>: an enemy that looks for one by name.</summary>
    public void Unmarked(string name, bool searching)
    {
        _characters++;
        _arrived = true;
        if (searching) _searching++;
        int i = _unmarked.Count - 1;
        while (i >= 0 && _unmarked[i].Name != name) i--;
        if (i < 0) _unmarked.Add((name, 1));
        else _unmarked[i] = (name, _unmarked[i].Count + 1);
    }

    /// <summary>
    /// The line of one such character arriving alone (a herd's animal coming back), made ahead and kept, so its kind's
    /// first return makes nothing.
    /// </summary>
    public string Expect(string name, bool searching)
    {
        _expected.Clear();
        _expected.Add((name, 1));
        return Kept(Compose(1, searching ? 1 : 0, _expected));
    }

    protected override void LateUpdate()
    {
        if (_characters == 0) return;
        if (_arrived)
        {
            _arrived = false; // more may wake next frame: the line waits for a frame without arrivals
            return;
        }
        Log.Write(Kept(Compose(_characters, _searching, _unmarked)));
        _unmarked.Clear();
        _characters = _searching = 0;
    }

    private StringBuilder Compose(int characters, int searching, List<(string Name, int Count)> unmarked)
    {
        var line = _line.Clear().Append("Minimap marks: ").Append(characters).Append(characters == 1 ? " character has" : " characters have")
            .Append(" no mark of their own (");
        for (int i = 0; i < unmarked.Count; i++)
        {
            if (i > 0) line.Append(", ");
            line.Append(unmarked[i].Name).Append(' ').Append(unmarked[i].Count);
        }
        return line.Append("); ").Append(searching).Append(searching == 1 ? " enemy looks" : " enemies look").Append(" for one by name");
    }

    private string Kept(StringBuilder line)
    {
        foreach (var kept in _lines)
            if (line.Equals(kept.AsSpan())) return kept;
        if (_lines.Count == LinesKept) _lines.Clear();
        var made = line.ToString();
        _lines.Add(made);
        return made;
    }
}
