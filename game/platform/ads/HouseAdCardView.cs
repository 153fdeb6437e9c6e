namespace Hornwick.Game.Platform.Ads;

/// <summary>Lays out what a house card shows; drawn by the host's interface painter.</summary>
internal static class HouseAdCardView
{
    public static void Build(HouseAdCard card)
    {
        // The interface model arrives with the engine's UI; until then the card is invisible.
        _ = card;
    }
}
