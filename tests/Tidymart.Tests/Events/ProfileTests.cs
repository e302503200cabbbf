/*
 * Tests the profile panel, where a player changes name and gets avatars and frames by coins, ads
 * or event keys. Playthrough.InProfile opens the panel with a given save; the tests then tap an
 * item's button and compare the notice, the worn item and the coins with the saved profile. Items
 * are found by names such as Avatar-frog, whose child button tells how the item is had: Pay,
 * WatchAd or Use.
 */
using System.Text.Json.Nodes;
using Tidymart.Game.Data;
using Tidymart.Game.Events.Profile;
using Tidymart.Game.Kit;
using Tidymart.Playtest;

namespace Tidymart.Tests.Events;

public sealed class ProfileTests
{
    [Theory]
    [InlineData(199, "Marigo", 199, "Not enough coins!")]
    [InlineData(200, "Second name", 0, "Your name has been changed!")]
    public void The_first_rename_is_free_and_the_next_costs_coins(int coins, string name, int coinsAfter, string notice)
    {
        using var game = Playthrough.InProfile(new() { Coins = coins });
        // Waiting for the first notice to go keeps it from being mistaken for the one that the
        // second rename brings.
        game.Retype("NameInput", "Marigo").Tap("Rename").UntilShown("ProfilePanel/Notice").UntilGone("ProfilePanel/Notice");
        Assert.Equal(("Marigo", coins), (game.Saved.Profile.name, game.Saved.Coins));

        game.Retype("NameInput", "Second name");
        Assert.Equal("Save for 200", game.Text("Rename"));
        game.Tap("Rename").UntilSays(notice);
        // The second name costs 200. With 199 coins the name and the coins stay as they were; with
        // exactly 200 the rename goes through and leaves 0.
        Assert.Equal((name, coinsAfter), (game.Saved.Profile.name, game.Saved.Coins));
    }

    [Fact]
    public void A_short_or_unchanged_name_does_not_use_up_the_free_rename()
    {
        using var game = Playthrough.InProfile();
        var (name, field) = (game.Saved.Profile.name, game.Find<TextField>());

        game.Retype("NameInput", "Short").Key(EditKey.Enter);
        // Five letters are too few, so Enter puts the old name back into the field. The six of
        // "Marigo" are enough in the test above.
        Assert.Equal(name, field.Text);
        // With the name unchanged, the first tap only starts editing, and the second is refused
        // with the notice.
        game.Tap("Rename").Until(() => field.IsEditing).Tap("Rename").UntilSays("Type a new name first!");

        // The flag must still be true, as it marks the free rename as unused.
        Assert.Equal((name, true), (game.Saved.Profile.name, game.Saved.Profile.nameFirstEdit));
    }

    [Fact]
    public void A_bought_item_is_paid_once_and_worn_everywhere()
    {
        using var game = Playthrough.InProfile(new() { Coins = 450 });
        game.Tap("Frames").Tap("Frame-candy/Pay").Tap("Frame-frost/Pay").UntilSays("Not enough coins!");
        // Buying the candy frame leaves 450 - 400 = 50 coins, so other items that cost more must
        // turn grey at once.
        Assert.Equal(Theme.Grey, game.Find<Button>("Avatar-puppy/Pay").Hue);
        // Changing to the default frame and back costs nothing, since the candy frame is already
        // owned. The short wait catches the panel before it has gone, so its own portraits can be
        // checked.
        game.Tap("Frame-default/Use").Tap("Frame-candy/Use").Tap("ProfilePanel/Close").Wait(0.05f);
        Assert.Equal("frames/candy", game.Find<Portrait>("Avatar-fox/Portrait").Frame);

        game.UntilGone(nameof(ProfilePanel));

        Assert.Equal("frames/candy", game.Find<Portrait>("ProfileButton/Portrait").Frame);
        Assert.Equal(("candy", 50), (game.Saved.Profile.frame, game.Saved.Coins));
        Assert.Equal(["candy", "default"], game.Saved.Profile.frameCollection.Order());
    }

    [Fact]
    public void Only_finished_ads_count_towards_an_item()
    {
        using var game = Playthrough.InProfile();
        game.UntilRewardedReady().Tap("Avatar-frog/WatchAd").WatchAd();
        game.UntilRewardedReady().Tap("Avatar-frog/WatchAd").CloseAd();
        // The ad closed early adds nothing, so the count stays at one of two and the avatar is not
        // yet given.
        Assert.Equal(("(1/2)", "default"), (game.Text("Avatar-frog/WatchAd"), game.Saved.Profile.avatar));

        game.UntilRewardedReady().Tap("Avatar-frog/WatchAd").WatchAd();

        Assert.Equal("frog", game.Saved.Profile.avatar);
        game.Tap("ProfilePanel/Close").UntilGone(nameof(ProfilePanel));
    }

    [Theory]
    [InlineData("winter", "default")]
    [InlineData("summer", "baker")]
    public void An_event_item_needs_its_key(string heldKey, string avatarAfter)
    {
        const string Table = "data/profile-items.json";
        var catalogue = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", Table)))!;
        // The third item is the baker avatar, which becomes an event item here by requiring the
        // key "summer".
        catalogue["m_ItemList"]![2]!["m_EventKeyRequired"] = "summer";
        using var game = Playthrough.InProfile(new() { Assets = { [Table] = catalogue.ToJsonString() } });
        Assert.Equal("Event", game.Text("Avatar-baker"));

        Player.Profile.eventKeys.Add(heldKey);
        // Calls the purchase directly, so the check for the key is tested inside it and not only
        // in the button's look.
        game.Do(game.Find<ItemInProfile>("Avatar-baker").OnPurchase).Step();

        Assert.Equal(avatarAfter, game.Saved.Profile.avatar);
    }
}
