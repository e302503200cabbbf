/*
 * Checks how EventManager registers, removes and calls listeners, both plain ones and ones with
 * arguments. Listeners write names into the Events log of the base class, and AssertEvents
 * compares the log with a text and starts it afresh, so a later assertion sees only what came
 * after the previous one. The constructor initialises the manager before a test registers
 * anything.
 */
using Tidymart.Game.Core;
using Tidymart.Tests.Engine;

namespace Tidymart.Tests.Core;

public sealed class EventManagerTests : EngineTest
{
    private const NormalEventName Key = NormalEventName.WinGame;

    public EventManagerTests() => EventManager.Initialize();

    [Fact]
    public void Listeners_run_in_order_once_per_registration_and_survive_a_second_initialisation()
    {
        var twice = Listen("b");
        Listen("c");
        // The second registration goes to the end, so the listener runs twice, before and after
        // "c".
        EventManager.AddListener(Key, twice);
        EventManager.Initialize();

        EventManager.BroadcastEvent(Key);
        AssertEvents("b c b");

        // One removal takes away one registration, the earlier one, which turns "b c b" into "c
        // b".
        EventManager.RemoveListener(Key, twice);
        EventManager.BroadcastEvent(Key);
        EventManager.BroadcastEvent(NormalEventName.LoseGame);
        AssertEvents("c b");
    }

    [Fact]
    public void An_invoker_mirrors_the_listeners_until_it_is_removed()
    {
        var invoker = new NormalEventInvoker();
        Listen("before");
        EventManager.AddInvoker(Key, invoker);
        Listen("during");
        EventManager.RemoveInvoker(Key, invoker);
        Listen("after");

        // The invoker has kept what it gathered up to its removal, but "after" was registered too
        // late to reach it.
        invoker.CallEvent();
        AssertEvents("before during");
        EventManager.BroadcastEvent(Key);
        AssertEvents("before during after");
    }

    [Fact]
    public void Arguments_reach_a_listener_for_as_long_as_its_owner_lives()
    {
        var owner = Scenes.Add(new Node());
        EventManager.AddListener<string, int>(GeneralEventName.BuyAnItem, (item, count) => Events.Add($"{item}x{count}"), owner);

        EventManager.BroadcastEvent(GeneralEventName.BuyAnItem, "hint", 2);
        owner.DestroyNow();
        EventManager.BroadcastEvent(GeneralEventName.BuyAnItem, "hint", 3);

        AssertEvents("hintx2");
    }

    [Fact]
    public void A_listener_hears_arguments_raised_as_another_type_that_fits_it()
    {
        EventManager.AddListener<int>(GeneralEventName.BuyAnItem, count => Events.Add($"int {count}"));
        EventManager.AddListener<object>(GeneralEventName.BuyAnItem, item => Events.Add($"object {item}"));

        // The value is raised as object, yet the int listener hears it because the boxed 4 is an
        // int. A string does not fit that listener and throws.
        EventManager.BroadcastEvent<object>(GeneralEventName.BuyAnItem, 4);
        AssertEvents("int 4 object 4");
        Assert.Throws<ArgumentException>(() => EventManager.BroadcastEvent(GeneralEventName.BuyAnItem, "hint"));
    }

    [Fact]
    public void A_listener_may_change_the_list_and_one_that_fails_ends_the_broadcast()
    {
        EventManager.AddListener(Key, () => Listen("added"));
        Listen("first");
        EventManager.AddListener(Key, () => throw new FormatException());
        Listen("last");

        // The first listener adds to the list in mid-broadcast; the error that gets out is still
        // the third listener's own, not one about a changed collection.
        Assert.Throws<FormatException>(() => EventManager.BroadcastEvent(Key));
        AssertEvents("first");
    }

    private Action Listen(string name)
    {
        // The delegate is returned because removal needs the same instance that was registered.
        Action listener = () => Events.Add(name);
        EventManager.AddListener(Key, listener);
        return listener;
    }
}
