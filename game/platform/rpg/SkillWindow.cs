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

    /// <summary>Learn every skill granted at or below this level that is not known yet.</summary>
    public void LearnSkillsByLevel(int level)
    {
        foreach (var s in learnSkills)
        {
            if (s.requiredLevel > level || learned.Contains(s.skillName)) continue;
            learned.Add(s.skillName);
            Log.Write("Learned " + s.skillName);
        }
    }
}
