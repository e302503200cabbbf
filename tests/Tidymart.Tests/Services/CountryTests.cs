/*
 * Checks how the player's country is looked up over HTTP, stored and turned into the share of a
 * price lost to fee and tax, and how the lookup address is enciphered. AskingAt starts a game
 * whose settings hold an enciphered address pointing at a LoopbackServer, so a test chooses the
 * answer and can inspect the requests. Failed lookups are followed through the error log, where
 * each attempt adds one entry.
 */
using System.Security.Cryptography;
using System.Text;
using Tidymart.Game.Services.Country;
using Tidymart.Playtest;
using Tidymart.Tests.Platform;

namespace Tidymart.Tests.Services;

public sealed class CountryTests
{
    private const string Key = "the-lookup-key";
    /// <summary>
    /// Sent in the query of the address, which lets tests find it in the request and look for it in
    /// the log.
    /// </summary>
    private const string Token = "t0ken";

    [Fact]
    public void The_country_is_looked_up_at_the_deciphered_address_once_per_installation()
    {
        using var server = new LoopbackServer(answer: """{ "ip": "10.0.0.1", "country_code": "FR", "country_name": "France" }""");
        using var game = AskingAt(server);

        // The restart comes only after the answer is stored; the single request asserted below
        // shows that the second run used the stored country.
        game.UntilAnswered(() => UtilityObject.Instance.Data.IsUpdateCountry).Restart();

        Assert.Equal("FR", UtilityObject.Instance.GetCountryCode());
        // A fee of 0.15 and a tax of 20 percent on the rest: 1 - 0.85 × 0.8 = 0.32.
        Assert.Equal(0.32f, Utility.GetTaxAndFee(), 1e-6f);
        Assert.Equal("""{"CountryCode":"FR","IsUpdateCountry":true}""", game.Platform.Preferences.GetString("OrvaneUtility"));
        Assert.StartsWith($"GET /where?{Token} ", Assert.Single(server.Requests).Head[0]);
    }

    [Theory]
    [InlineData(500, """{ "country_code": "FR" }""", Key)]
    [InlineData(200, """{ "ip": "10.0.0.1" }""", Key)]
    [InlineData(200, """{ "country_code": "" }""", Key)]
    [InlineData(200, """{ "country_code": "F\nR" }""", Key)]
    [InlineData(200, """{ "country_code": "France" }""", Key)]
    [InlineData(200, "null", Key)]
    [InlineData(200, $"<html>No such page: /where?{Token}", Key)]
    [InlineData(200, """{ "country_code": "FR" }""", "another-key")]
    public void A_lookup_that_finds_no_country_stores_nothing_and_is_tried_again(int status, string answer, string key)
    {
        using var server = new LoopbackServer(status, answer);
        using var game = AskingAt(server, key);
        game.UntilAnswered(() => game.Log.Errors.Count == 1);

        Assert.Equal("", UtilityObject.Instance.GetCountryCode());
        // The second error is the proof of another attempt, since each failed lookup logs one.
        game.UntilAnswered(() => game.Log.Errors.Count == 2);

        Assert.False(game.Platform.Preferences.HasKey("OrvaneUtility"));
        // One of the answers echoes the token in its page, so quoting that answer unmasked in the
        // log would fail here.
        Assert.False(game.Log.Mentions(key) || game.Log.Mentions(Token));
    }

    [Fact]
    public void An_empty_answer_is_logged_by_its_start_on_one_line()
    {
        // Still valid JSON, a null after a long run of white space, so the error has a huge text
        // with line breaks to quote.
        using var server = new LoopbackServer(answer: "\r\n" + new string(' ', 100_000) + "\r\nnull\r\n");
        using var game = AskingAt(server);
        game.UntilAnswered(() => game.Log.Errors.Count == 1);

        var error = Assert.Single(game.Log.Errors);
        Assert.StartsWith("OrvaneSDK Cannot get country from json ", error);
        Assert.DoesNotContain('\n', error);
        // The allowance of 100 covers the message's own words, about 40 characters, around the
        // quoted start.
        Assert.InRange(error.Length, Log.QuotedLength, Log.QuotedLength + 100);
    }

    [Theory]
    [InlineData("""{ "taxes": [{ "country": "US", "tax_rate": 10 }, { "country": "US", "tax_rate": 50 }] }""", 0.235f, 0)]
    [InlineData("""{ "taxes": [{ "country": "us", "tax_rate": 10 }] }""", 0.15f, 1)]
    [InlineData("{ broken", 0.15f, 1)]
    public void The_fee_is_lost_and_the_tax_of_the_countrys_first_row(string table, float lost, int errors)
    {
        using var game = ReportingRig.Start(new() { Assets = { ["data/taxes.json"] = table } }).StartServices();

        // With the first US row the loss is 1 - 0.85 × 0.9 = 0.235; the second row would give
        // 0.575. A lower-case code or an unreadable table leaves just the fee of 0.15 and logs an
        // error.
        Assert.Equal(lost, Utility.GetTaxAndFee(), 1e-6f);
        Assert.Equal(errors, game.Log.Errors.Count);
    }

    [Fact]
    public void A_cipher_text_is_a_fresh_vector_and_AES_under_the_key_padded_or_cut_to_32_bytes()
    {
        const string Text = "Grüße";
        var bytes = Convert.FromBase64String(Utility.EncryptString(Text, "key"));
        using var aes = Aes.Create();
        // Three bytes of key and 29 zero bytes make the 32 that AES-256 takes.
        aes.Key = [.. "key"u8, .. new byte[29]];
        var longKey = new string('k', 32);

        // The first 16 bytes are the vector and the rest is the cipher text.
        Assert.Equal(Text, Encoding.UTF8.GetString(aes.DecryptCbc(bytes[16..], bytes[..16])));
        Assert.NotEqual(Convert.ToBase64String(bytes), Utility.EncryptString(Text, "key"));
        // The longer key has 36 characters; cut to 32 it equals the one used to decipher.
        Assert.Equal(Text, Utility.DecryptString(Utility.EncryptString(Text, longKey + "more"), longKey));
    }

    private static Playthrough AskingAt(LoopbackServer server, string key = Key)
    {
        // Always enciphered under Key, whatever key the game is given, so passing another one
        // makes the address undecipherable.
        var address = Utility.EncryptString($"{server.Address}/where?{Token}", Key);
        return ReportingRig.Start(new()
        {
            Settings = new() { Web = new() { CountryLookupAddress = address, CountryLookupKey = key } },
        });
    }
}
