/*
 * Checks the advert settings table from both sides: the shipped data must load with identifiers of
 * the expected form, and a copy with one field spoilt must be refused with an error naming the
 * table and the field.
 */
using Hornwick.Game.Levels.Design;
using Hornwick.Game.Platform.Ads;

namespace Hornwick.Game.Tests.AdTests;

public sealed class AdSettingsTests
{
    private static string Shipped => DataFiles.ReadText(AdSettings.Table);

    [Fact]
    public void The_shipped_identifiers_have_their_forms()
    {
        var s = AdSettings.Load();
        Assert.Matches("^[0-9]{7}$", s.VideoGameId);
        Assert.Equal(86, s.PreloadingSdkKey.Length);
        Assert.Matches("^[0-9]{16}_[0-9]{16}$", s.MenuPlacementId);
        Assert.Matches("^[0-9]{16}_[0-9]{16}$", s.BannerPlacementId);
        Assert.NotEmpty(s.RewardedPlacement);
    }

    [Theory]
    [InlineData("videoGameId", "\"100001\"")]
    [InlineData("videoGameId", "\"10000a1\"")]
    [InlineData("videoGameId", "1000001")]
    [InlineData("preloadingSdkKey", "\"short\"")]
    [InlineData("menuPlacementId", "\"1000000000000001\"")]
    [InlineData("bannerPlacementId", "\"1000000000000001_100000000000000\"")]
    [InlineData("rewardedPlacement", "\"\"")]
    public void A_malformed_identifier_is_refused_naming_its_field(string field, string value)
    {
        // Swaps one field's quoted value for the raw text of the case, which brings its own
        // quotes. If the pattern matched nothing, the intact table would parse and the Throws
        // below would fail.
        var json = System.Text.RegularExpressions.Regex.Replace(Shipped, $"\"{field}\": \"[^\"]*\"", $"\"{field}\": {value}");
        var e = Assert.Throws<DesignDataException>(() => AdSettings.Parse(json));
        Assert.Contains(AdSettings.Table, e.Message);
        Assert.Contains($"\"{field}\"", e.Message);
    }
}
