using Hornwick.Engine.Animation;

namespace Hornwick.Game.Levels.MainScene.Creatures;

/// <summary>The clips every animal model carries; strikes and hurts play over the gait on their own layers.</summary>
public static class CreatureClips
{
    public const int StrikeLayer = 5;
    public const int HurtLayer = 10;

    public static ClipPlayer AddTo(ClipPlayer clips)
    {
        clips.AddClip("idle", 2f);
        clips.AddClip("walk", 1f);
        clips.AddClip("run", 0.6f);
        clips.AddClip("attack", 0.45f, WrapMode.Once, StrikeLayer);
        clips.AddClip("hurt", 0.35f, WrapMode.Once, HurtLayer);
        return clips;
    }
}
