using Hornwick.Engine.Core;
using Hornwick.Game.Quests;

namespace Hornwick.Game.Levels.Placeholder;

/// <summary>Stand-in follow switch for the placeholder family; it only remembers what it is told.</summary>
public sealed class PlaceholderFollower : Component, IFollower
{
    public bool FollowSwitch { get; set; }

    public GameObject? FollowLeader { get; set; }
}
