using Hornwick.Engine.Core;

namespace Hornwick.Game.Platform.Rpg;

/// <summary>A skill the character learns on reaching a level.</summary>
public sealed class LearnableSkill
{
    public string skillName = "";
    public int requiredLevel = 1;
}

/// <summary>The character's skill slots; skills are learned as levels are reached.</summary>
public sealed class SkillWindow : Component
{
    public List<LearnableSkill> learnSkills = new();
    public List<string> learned = new();

    // Each skill's log line, made before play so learning at a level rise makes no text.
    private (string Name, string Line)[] _lines = [];

    protected override void Start() => PrepareLines();

    /// <summary>Learn every skill granted at or below this level that is not known yet.</summary>
    public void LearnSkillsByLevel(int level)
    {
        if (_lines.Length != learnSkills.Count) PrepareLines();
        for (int i = 0; i < learnSkills.Count; i++)
        {
            var s = learnSkills[i];
            if (s.requiredLevel > level || learned.Contains(s.skillName)) continue;
            learned.Add(s.skillName);
            Log.Write(ReferenceEquals(_lines[i].Name, s.skillName) ? _lines[i].Line : "Learned " + s.skillName);
        }
    }

    private void PrepareLines()
    {
        _lines = new (string, string)[learnSkills.Count];
        for (int i = 0; i < _lines.Length; i++) _lines[i] = (learnSkills[i].skillName, "Learned " + learnSkills[i].skillName);
        learned.Capacity = Math.Max(learned.Capacity, learned.Count + learnSkills.Count);
    }
}
