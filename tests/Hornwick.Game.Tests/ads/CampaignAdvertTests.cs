/*
 * Lets a scripted CampaignPlayer play for a long stretch of game time and then judges the times it
 * recorded for adverts, deaths and restarts. It first checks that enough happened for the limits
 * to mean something, then the number of cards and their distance from setbacks.
 */
using Xunit.Abstractions;

namespace Hornwick.Game.Tests.AdTests;

public sealed class CampaignAdvertTests(ITestOutputHelper output)
{
    private const double PlayMinutes = 45;
    private const int MostCards = 15;
    private const double QuietAfterDeath = 60;

    [Fact]
    public void Forty_five_minutes_of_campaign_with_deaths_bring_at_most_fifteen_cards_and_none_soon_after_a_death()
    {
        var player = new CampaignPlayer();
        player.PlayFor(PlayMinutes * 60);

        output.WriteLine($"cards at: {string.Join(", ", player.Cards.Select(c => $"{c:0}s"))}");
        output.WriteLine($"deaths at: {string.Join(", ", player.Deaths.Select(c => $"{c:0}s"))}");
        output.WriteLine($"restarts {player.Restarts.Count}, wins {player.Wins}, menu visits {player.MenuVisits}");

        // The run really played: deaths by fighting, restarts, wins and trips to the menu all happened.
        Assert.True(player.Deaths.Count >= 8, $"only {player.Deaths.Count} deaths");
        Assert.True(player.Restarts.Count >= 2 && player.Wins >= 3 && player.MenuVisits >= 1,
            $"restarts {player.Restarts.Count}, wins {player.Wins}, menu visits {player.MenuVisits}");

        Assert.True(player.Cards.Count <= MostCards, $"{player.Cards.Count} cards in {PlayMinutes} minutes");
        // Restarts count as setbacks just as deaths do.
        var setbacks = player.Deaths.Concat(player.Restarts).ToList();
        foreach (var card in player.Cards)
        {
            // Looks only backwards from the card. With setbacks at 60 and 100 s, a card at 130 s
            // fails for the second, 30 s earlier; a gap of exactly 60 s passes.
            var recent = setbacks.Where(s => s <= card && card - s < QuietAfterDeath).ToList();
            if (recent.Count > 0) Assert.Fail($"a card at {card:0} s came {card - recent.Max():0.0} s after a death or restart");
        }
    }
}
