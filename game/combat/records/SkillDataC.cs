using Hornwick.Engine.Core;

namespace Hornwick.Game.Combat.Records;

/// <summary>The skills; a skill's identifier is its index in the list.</summary>
public sealed class SkillDataC : Component
{
    public List<Skil> skill = [new(), new(), new()];

    public sealed class Skil
    {
        public string skillName = "";
        /// <summary>Name of the skill's picture.</summary>
        public string? icon;
        /// <summary>What the skill creates where it is used (a summoning, a strike).</summary>
        public Template? skillPrefab;
        public string? skillAnimation;
        public int manaCost = 10;
        public string description = "";
    }

    /// <summary>The skill of this name, or none.</summary>
    public Skil? Named(string name) => skill.Find(s => s.skillName == name);
}
