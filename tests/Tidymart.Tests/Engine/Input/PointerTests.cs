/*
 * Checks which events a touchable control hears for presses, releases, drags and a lost focus. A
 * test puts input into the world directly or through Drag, steps the world, and compares the words
 * that Probe and Scroller wrote to the shared Events list with the expected ones in order. Input
 * only takes effect in a step, so each check needs its steps first.
 */
namespace Tidymart.Tests.Engine.Input;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 s_Middle = Screen.Size / 2;
    /// <summary>
    /// Outside the control, which is 200 wide and so reaches only 100 to each side of its middle.
    /// </summary>
    private static readonly Vector2 s_Aside = s_Middle + new Vector2(300, 0);

    private readonly Canvas m_Canvas = new();
    private readonly Probe m_Control;

    public PointerTests() => m_Control = Scenes.Keep(m_Canvas).Add(new Probe(Events).Sized(200));

    [Fact]
    public void A_press_and_a_release_within_one_step_are_both_seen()
    {
        // Both arrive before the first step, yet the press fills that step and the release waits
        // for the second.
        World.Input.Press(s_Middle);
        World.Input.Release(s_Middle);
        Step();
        Assert.Equal(TouchPhase.Began, Touch.Phase);
        Step();
        Assert.Equal(TouchPhase.Ended, Touch.Phase);
        AssertEvents("down up click");
    }

    [Fact]
    public void Sliding_off_or_losing_the_focus_is_no_click()
    {
        Drag(s_Middle, s_Aside);
        AssertEvents("down exit up");

        World.Input.Press(s_Middle);
        World.SetFocused(false);
        Step(2);
        AssertEvents("down exit up");
    }

    [Fact]
    public void A_press_that_turns_into_a_scroll_sends_exit()
    {
        // The control moves under a node that takes vertical drags. A slide of 60 stays within the
        // control's reach of 100, so its exit comes from the scroll taking over, not from leaving
        // the control.
        m_Canvas.Add(new Scroller(Events)).Add(m_Control);
        Drag(s_Middle, s_Middle + new Vector2(0, 60));
        AssertEvents("down exit up scroll");
    }

    [Theory]
    [InlineData("covered", "")]
    [InlineData("cover behind", "down up click")]
    [InlineData("cover ordered behind", "down up click")]
    [InlineData("cover ignored", "down up click")]
    [InlineData("group off", "")]
    [InlineData("clipped away", "")]
    public void Only_a_control_that_is_in_reach_answers(string situation, string expected)
    {
        var cover = m_Canvas.Add(new Node().Fill().Blocking());
        cover.Active = situation.StartsWith("cover");
        cover.Layer = situation == "cover behind" ? -1 : null;
        cover.Order = situation == "cover ordered behind" ? -1 : 0;
        cover.IgnoresTouches = situation == "cover ignored";
        m_Canvas.Interactable = situation != "group off";
        // The parent spans 45 to 55 beside the middle, while the control in it spans -50 to 150. A
        // press in the middle therefore hits the control unless the parent clips it.
        m_Canvas.Add(new Node { ClipsChildren = situation == "clipped away" }.Sized(10).At(50, 0)).Add(m_Control);
        // In front of the control's parent, which was added later, the cover lets a press through
        // only by its layer, its order or IgnoresTouches.
        cover.BringToFront();
        Drag(s_Middle, s_Middle);
        AssertEvents(expected);
    }

    /// <summary>
    /// Takes two steps because a press and its release are never seen in the same one.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        World.Input.Press(from);
        World.Input.Release(to);
        Step(2);
    }

    private sealed class Probe(List<string> events) : Touchable
    {
        protected override void OnPointerDown() => events.Add("down");

        protected override void OnPointerUp() => events.Add("up");

        protected override void OnPointerExit() => events.Add("exit");

        protected override void OnPointerClick() => events.Add("click");
    }

    private sealed class Scroller(List<string> events) : Node, IDraggable
    {
        public bool Accepts(Axis axis) => axis == Axis.Vertical;

        public void OnDragBegin(Vector2 point) => events.Add("scroll");

        public void OnDrag(Vector2 point)
        {
        }

        public void OnDragEnd()
        {
        }
    }
}
