namespace Hornwick.Game.Platform.Input;

/// <summary>Told when a window starts or stops covering play (the play interface hides under it).</summary>
public interface IPlayCoverWatcher
{
    void PlayCovered(bool covered);
}
