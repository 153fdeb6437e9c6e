using Hornwick.Engine.Core;
using Hornwick.Engine.Input;
using Hornwick.Game.Playtest;

namespace Hornwick.Desktop.Bench;

/// <summary>
/// The input of a played benchmark: on the level, <c>--bench</c> plays the goat with the scripted walk-and-fight
/// player instead of the devices, so its figures are those of play (boxes closed, walking, turning, striking),
/// not of a still picture. Other scenes keep the devices.
/// </summary>
internal sealed class ScriptedPlay
{
    public const string LevelScene = "MainScene";

    private readonly WalkAndFightScript _script = new();
    private readonly InputFrame _input = new();

    public static ScriptedPlay? For(bool bench, string sceneName) => bench && sceneName == LevelScene ? new ScriptedPlay() : null;

    /// <summary>This step's input, as the script plays it.</summary>
    public InputFrame Next(World world)
    {
        _script.Fill(world, _input);
        return _input;
    }
}
