namespace Hornwick.Game.Frontend.Selection;

/// <summary>The three goats of the selection screen: goat 0 is free, goats 1 and 2 cost score points.</summary>
public static class GoatRoster
{
    public const int Count = 3;

    private static readonly int[] Prices = [0, 1500, 2500];
    private static readonly string[] Names = ["Bramble", "Cinder", "Frost"];

    /// <summary>Score points a goat costs; what the label shows, the check compares and the purchase deducts.</summary>
    public static int Price(int goat) => Prices[goat];

    public const string Free = "FREE";
    public const string Owned = "OWNED";

    public static string PriceLabel(int goat) => goat == 0 ? Free : Prices[goat].ToString();

    /// <summary>What the label under a goat says: free, owned, or what it costs.</summary>
    public static string StateLabel(int goat, bool unlocked) => goat == 0 ? Free : unlocked ? Owned : PriceLabel(goat);

    public static string Name(int goat) => Names[goat];
}
