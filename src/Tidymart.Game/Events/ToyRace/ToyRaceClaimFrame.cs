using Tidymart.Game.Events.Screens;

namespace Tidymart.Game.Events.ToyRace;

/// <summary>The prize of a place, which slides into the lane that has won it; the player's brings its claim button.</summary>
public sealed class ToyRaceClaimFrame(GameEventController controller, int place, Action onClaim) : Node
{
    public GameEventPreviewButton Chest { get; } = new(controller, place, 170);

    public Button ClaimButton { get; } = Buttons.Main("Claim", onClaim).Sized(210, 120);

    protected override Node Layout() => new()
    {
        new Node { Surfaces.Card() }.Sized(460, 190).At(122, 0),
        Chest.At(0, 10),
        new PlaceBadge(84).Show(place).At(-96, 52),
        ClaimButton.At(196, 4),
    };
}
