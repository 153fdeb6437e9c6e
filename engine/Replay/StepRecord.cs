using Hornwick.Engine.Input;

namespace Hornwick.Engine.Replay;

/// <summary>
/// Everything one logic step took from outside the game, and the state hash it ended with: the input
/// frame, the screen size, the player's settings, and what the machine answered when asked to open a link.
/// </summary>
public sealed class StepRecord
{
    public InputFrame Input { get; } = new();
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public SettingsValues Settings { get; set; }
    public List<bool> UrlResults { get; } = new();
    public ulong Hash { get; set; }
}
