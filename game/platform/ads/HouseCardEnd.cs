namespace Hornwick.Game.Platform.Ads;

/// <summary>How a house card ended.</summary>
public enum HouseCardEnd
{
    /// <summary>Its countdown ran out before the player closed it.</summary>
    Finished,

    /// <summary>The player closed it before its countdown ran out (a video: skipped).</summary>
    ClosedEarly,

    /// <summary>It never went up: a box waiting for the player's answer was on screen.</summary>
    Withdrawn,
}
