using Hornwick.Engine.Core;

namespace Hornwick.Game.Ui;

/// <summary>Marks a box's controls for the keys: what Enter/A chooses, what Esc/B cancels.</summary>
public static class BoxKeys
{
    /// <summary>A notice's only button (OK, CLOSE): it answers both Enter and Esc.</summary>
    public static void OnlyAnswer(GameObject control)
    {
        control.AddComponent<DefaultFocus>();
        control.AddComponent<CancelControl>();
    }
}
