/*
 * Loads the game's data tables and checks that they agree with each other and with the pictures
 * and phrases they refer to. DataRig.Start sets up a game first, because the tables are reached
 * through its instances and load on first use. One test swaps in broken assets to see them
 * refused, and the last one reads the JSON files directly, without the game.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Tidymart.Game.Board.Items;
using Tidymart.Game.Board.Records;
using Tidymart.Game.Data;
using Tidymart.Game.Data.Catalogues;
using Tidymart.Game.Home;

namespace Tidymart.Tests.Data;

public sealed class CatalogueTests
{
    [Fact]
    public void Every_good_has_a_picture_in_every_colour()
    {
        using var game = DataRig.Start();
        var goods = ItemSO.Instance;
        // The display list has 7 entries for each of the 42 goods, while the other two lists have
        // one per good.
        Assert.Equal((7 * 42, 42, 42), (goods.m_ItemDisplay.Count, goods.m_MysteryId.Count, goods.m_SpecialId.Count));
        var mug = goods.PictureOf(ColorEnum.Red, IdEnum._15);
        Assert.Equal(("goods/15-mug", "#e5343a"), (mug.Id, $"{mug.Palette!.Base}"));

        // The special colour leads to the special picture in use, even though a good's id is
        // passed too.
        Assert.Equal(goods.PictureOf(ColorEnum.Spe, IdEnum._11), goods.CurrentSpecialPicture);
        GameData.SetCurrentSpecial("");
        Assert.Equal(goods.m_SpecialDisplay[0].m_Sprite, goods.CurrentSpecialPicture);
    }

    [Fact]
    public void The_shipped_tables_load_and_fall_back_on_unknown_ids()
    {
        using var game = DataRig.Start();
        var profile = ProfileSO.Instance;
        // The avatar name is not followed as a path: an unknown one gives the default picture.
        // "fox" is an avatar, so as a frame it is unknown and gives null.
        Assert.Equal(("avatars/default", null), (profile.GetAvatar("../icons/coin").Id, profile.GetFrame("fox")));
        Assert.Equal(profile.m_ItemList[11].m_Resource, profile.GetFrame(9));
        Assert.Equal(("flags/de", null), (CountrySO.Instance.GetFlag("de")?.Id, CountrySO.Instance.GetFlag("")));
        Assert.Null(EventTicketSO.Instance.GetIconTexture(HomeFeatureType.Spin));
        Assert.Equal(LevelType.Bonus, DifficultyThemeSO.Instance.Of(LevelType.Bonus).type);
        Assert.All(ResourceSO.Instance.m_List, entry =>
        {
            // A phrase without an entry comes out as its own key, so a text equal to the key would
            // mean a missing translation.
            Assert.NotEqual(entry.m_Description, Phrase.Of(entry.m_Description).ToString());
            Assert.Equal(entry.m_Icon, RewardItemSO.Instance.Of(entry.m_Type).m_Sprite);
        });
    }

    [Fact]
    public void A_picture_that_is_missing_or_unnumbered_is_refused_by_file_and_place()
    {
        const string Tickets = """{ "eventTicketList": [{ "type": "Spin", "sprite": "icons/nothing" }] }""";
        // Two faults at once: a ticket whose picture does not exist, and a goods picture whose
        // file name lacks a number. Each is met only when its table is loaded, so the two can be
        // checked separately.
        using var game = DataRig.Start(new() { Assets = { ["data/event-tickets.json"] = Tickets, ["art/goods/kite.svg"] = "" } });
        Assert.Matches(@"event-tickets.json.*\[0\].sprite", Assert.Throws<AssetException>(() => EventTicketSO.Instance).Message);
        Assert.Contains("art/goods", Assert.Throws<AssetException>(() => new ItemSO()).Message);
    }

    /// <summary>A cloud document's unlimited times are held to a day from now, the longest that one grant gives.</summary>
    [Fact]
    public void No_grant_gives_more_than_a_day_of_unlimited_time()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "data");
        var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var grants = Directory.GetFiles(folder, "*.json")
            .SelectMany(file => Objects(JsonNode.Parse(File.ReadAllText(file), documentOptions: options)))
            .Select(entry => ((string?)entry["unit"], (string?)entry["type"], (int?)entry["amount"]) switch
            {
                ("Time", _, { } minutes) => minutes,
                (_, "ImmortalLife", { } hours) => hours * 60,
                _ => 0,
            });
        // Amounts are compared in minutes, so an ImmortalLife entry of 24 hours counts as 1440.
        // The unit is tested first: an entry in Time is taken as minutes whatever its type.
        // Everything else counts as 0.
        Assert.Equal(24 * 60, grants.Max());
    }

    /// <summary>
    /// Returns the object itself and then the objects at any depth below it, so grants are found
    /// wherever a table nests them. Plain values and null end the descent.
    /// </summary>
    private static IEnumerable<JsonObject> Objects(JsonNode? node) => node switch
    {
        JsonObject entry => [entry, .. entry.SelectMany(member => Objects(member.Value))],
        JsonArray list => list.SelectMany(Objects),
        _ => [],
    };
}
