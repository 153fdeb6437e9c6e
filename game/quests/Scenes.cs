using Hornwick.Engine.Core;

namespace Hornwick.Game.Quests;

/// <summary>One cutscene flight: where the camera starts and what it flies towards.</summary>
public sealed class Scenes
{
    public GameObject? actor;
    public GameObject? initialPoint;
}
