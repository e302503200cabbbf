/*
 * Loads level JSON through the asset loader and checks both outcomes: a sound record comes back
 * with defaults and derived values filled in, and a bad one is refused by an exception that names
 * the path and the field. The tests share one sound text, and the bad cases change a single field
 * of it before loading. Load puts the text into a playthrough's assets under a fixed path and
 * reads it back as a LevelData.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Board.Records;
using Tidymart.Playtest;

namespace Tidymart.Tests.Board;

public sealed class LevelDataTests
{
    private const string Path = "levels/fixture.json";

    private const string Sound = """
        {
          "timePlay": 60, "pairAmount": 2, "itemType": [{ "m_Color": "Red", "m_Id": "_15" }],
          "normalShelf": [{ "m_Pos": { "x": 1, "y": 2 }, "m_LockTurn": 3 }], "oneSlotMovingShelf": [{}]
        }
        """;

    [Fact]
    public void A_sound_file_loads_with_the_defaults_filled_in()
    {
        var level = Load(Sound);
        Assert.Equal(("Red_15", new Vector2(1, 2)), (level.itemType[0].m_FinalId, level.normalShelf[0].m_Pos));
        Assert.Equal((-7.03f, 1f), (level.boundPos, level.oneSlotMovingShelf[0].m_SpeedScale));
    }

    [Theory]
    [InlineData("normalShelf", "[]")]
    [InlineData("normalShelf", "null")]
    [InlineData("normalShelf", "[null]")]
    [InlineData("itemType", "[]")]
    [InlineData("itemType", """[{ "m_Color": "Mys", "m_Id": "_15" }]""")]
    [InlineData("emptySlot", "-1")]
    [InlineData("timePlay", "0")]
    [InlineData("pairAmount", "0")]
    [InlineData("difficulty", "4")]
    [InlineData("boundPos", "1e99")]
    [InlineData("oneSlotShelf", """[{ "m_ItemAmount": 0 }]""")]
    [InlineData("movingShelf", """[{ "m_Direction": 4 }]""")]
    public void A_bad_file_is_refused_by_file_and_field(string field, string value)
    {
        var json = JsonNode.Parse(Sound)!;
        // The indexer replaces a field that the sound text has, such as normalShelf, and adds one
        // that it lacks, such as emptySlot, so both kinds of case share this line.
        json[field] = JsonNode.Parse(value);
        var message = Assert.Throws<AssetException>(() => Load(json.ToJsonString())).Message;
        Assert.Matches($"^{Path}: .*{field}", message);
    }

    private static LevelData Load(string json)
    {
        // The playthrough supplies the text, so it must still be running when Assets.Load asks for
        // the path.
        using var game = Playthrough.Showing(() => new Node(), new() { Assets = { [Path] = json } });
        return Assets.Load<LevelData>(Path);
    }
}
