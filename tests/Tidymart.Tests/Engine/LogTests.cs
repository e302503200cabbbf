namespace Tidymart.Tests.Engine;

public sealed class LogTests
{
    [Theory]
    [InlineData("Ann\u202Eeel", "Anneel")]
    [InlineData("\u200BAnn\u2066Lee\u2069\uFEFF", "AnnLee")]
    [InlineData("Ann\U000E0041\U000E007F", "Ann")]
    [InlineData("A\u0301nn \U0001F600 \u05D0", "A\u0301nn \U0001F600 \u05D0")]
    public void A_quote_drops_the_format_characters_that_reorder_or_hide_text(string text, string quoted) =>
        Assert.Equal(quoted, Log.Quote(text));
}
