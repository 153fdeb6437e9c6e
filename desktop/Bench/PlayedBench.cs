namespace Hornwick.Desktop.Bench;

/// <summary>
/// Which benchmarks are played: on the level, <c>--bench</c> hands the goat to the autopilot instead of the
/// devices, so its figures are those of play (boxes closed, walking, turning, fighting, quests won and the next
/// begun), not of a still picture. The autopilot plays through the input frame alone, as a player would.
/// Other scenes keep the devices.
/// </summary>
internal static class PlayedBench
{
    public const string LevelScene = "MainScene";

    public static bool Plays(bool bench, string sceneName) => bench && sceneName == LevelScene;
}
