using Tidymart.Game.Core;

namespace Tidymart.Game.Features.TreasureHunt;

/// <summary>The island at the end of the hunt, with its chest on a heap of gold.</summary>
public sealed class TreasureIsland : Node
{
    protected override Node Layout() => new Node
    {
        new Image("effects/rays").Sized(520).Tinted(Theme.Yellow.Light).Faded(0.8f).At(0, 70).Spinning(),
        Arriving("island").Scaled(1.3f),
        new Image("treasure-hunt/hoard").At(0, 30),
        Arriving("chest-gold").Sized(270).At(0, 104),
        Effects.Twinkle(320, 200).At(0, 70).Play(),
        new Pill("icons/coin", Phrase.Raw(StringUtility.StandardNumber(TreasureHuntConst.REWARD)), 280, 80).At(8, -84),
    }.Bobbing(8);

    private static Puppet Arriving(string puppet) =>
        new Puppet(puppet) { IsRealTime = true }.Play("intro").Queue("idle", loop: true);
}
