/*
 * Explains the hunt in a dialog of three pages, each a picture beside a text. Layout builds the
 * pages and keeps them in a list. The opening sequence calls ShowPages after the dialog's
 * transition, which pops them in by their order in that list.
 */
using Tidymart.Game.Core.Popups;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>The rules of the hunt in three pictures, which pop up one after another.</summary>
public sealed class TreasureHuntTutorial : PopupWithCloseButton
{
    private const float PageGapSeconds = 0.2f;

    private List<Node> m_Pages = [];

    protected override Node Layout()
    {
        // The player count in the text follows NUM_PLAYER, but the 24 hours are written out and
        // have to be changed by hand along with EVENT_TIME, which is 86400 seconds.
        m_Pages =
        [
            Page(
                Phrase.Of("Set out with {players} players. You have 24 hours.", ("players", TreasureHuntConst.NUM_PLAYER)),
                new Puppet("island-start").At(0, 10),
                new Avatar().LoadAvatar(3).Scaled(0.6f).At(-66, 56),
                new Avatar().LoadAvatar(6).Scaled(0.6f).At(66, 56),
                Avatar.OfPlayer().Scaled(0.75f).At(0, 40)),
            Page(
                "Win a level to jump to the next island. Lose one and you fall!",
                new Puppet("island").Play("cracked").Scaled(0.55f).At(-80, -30),
                new Puppet("island").Scaled(0.55f).At(80, 20),
                Avatar.OfPlayer().Scaled(0.7f).Rotated(-15).At(-10, 74).Bobbing(16)),
            Page(
                "Reach the last island to share the treasure with all who are left.",
                new TreasureIsland().Scaled(0.66f).At(0, -10)),
        ];
        return new Dialog("How to play", hue: Theme.Teal) { m_Pages };
    }

    protected override EffectSequence OpenSequence() =>
        new(this, isRealTime: true) { Transitions.Open(this), Effect.Call(ShowPages) };

    private static Node Page(Phrase text, params ReadOnlySpan<Node> picture) => new Node
    {
        Surfaces.Well(),
        new Node().At(-205, 0).With(picture),
        Texts.Box(text, Fonts.Body.Left, 390, 280).At(175, 0),
    }.Sized(Dialog.ContentWidth, 330);

    private void ShowPages()
    {
        foreach (var (i, page) in m_Pages.Index())
        {
            // The three pages start after 0, 0.2 and 0.4 seconds.
            page.PopIn(i * PageGapSeconds);
        }
    }
}
