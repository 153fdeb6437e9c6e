namespace Hornwick.Game.Platform.Ads;

/// <summary>How a shown video ended, as the video network reports it.</summary>
public enum AdShowResult
{
    Failed,
    Skipped,
    Finished,
}
