/*
 * Checks how remote ad keys are read from JSON, looked up by alias and merged over a built-in
 * config.
 */
using Quelt.Bingo.Ads.Core;
using Quelt.Bingo.Ads;
using Quelt.Engine.Data;

namespace Quelt.Bingo.Tests.Ads.Policy;

public sealed class AdKeysTests
{
    static AdKeysRCSettings Read(string json) => FieldJson.Deserialize<AdKeysRCSettings>(json);

    [Fact]
    public void A_key_is_found_by_its_exact_alias_and_the_first_entry_wins()
    {
        // The lower-case third entry shows that case counts: "VIDEO" matches none of the three.
        var keys = Read("{\"keys\":[{\"Alias\":\"Video\",\"AdUnitID_Android\":\"first\"},{\"Alias\":\"Video\",\"AdUnitID_Android\":\"second\"},{\"Alias\":\"video\"}]}");
        Assert.Equal("first", keys.GetKey("Video")!.AdUnitID_Android);
        Assert.Null(keys.GetKey("VIDEO"));
        Assert.Null(Read("{\"keys\":[]}").GetKey("Video"));
        // Settings that never received a list answer null as well, instead of throwing.
        Assert.Null(new AdKeysRCSettings().GetKey("Video"));
    }

    [Fact]
    public void An_entry_without_a_unit_id_leaves_the_built_one_in_place()
    {
        var remote = Read("{\"keys\":[{\"Alias\":\"Video\",\"Placement\":\"Lobby\"}]}").GetKey("Video")!;
        // A missing field reads as an empty string, which Merge skips, while the filled Placement
        // is copied over.
        Assert.Equal("", remote.AdUnitID_Android);
        var built = new AdConfig { Alias = "Video", AdUnitID_Android = "real-unit" };
        AdConfig.Merge(built, remote);
        Assert.Equal(("real-unit", "Lobby"), (built.AdUnitID_Android, built.Placement));
    }
}
