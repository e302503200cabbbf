namespace Tidymart.Game.Flow;

/// <summary>The mascot behind the shop's counter, beside things that say what a dialog is about.</summary>
public sealed class ShopCounter : Node
{
    public ShopCounter(Picture things, string mood)
    {
        Size = new Vector2(Dialog.ContentWidth, 320);
        Mascot = new Puppet("mascot") { IsRealTime = true }.Sized(297, 378).At(-180, -40).Play(mood, loop: true);
        Add(new Image("flow/counter-wall"));
        Add(new Node { Mascot }.Fill(new Insets(0, -40, 0, 30)).Clipped());
        Add(Things = new Image(things));
    }

    public Puppet Mascot { get; }

    public Image Things { get; }
}
