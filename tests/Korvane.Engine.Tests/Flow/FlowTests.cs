/*
 * Tests how a FlowController walks a FlowGraph, whose nodes own views and are left on an event or
 * after a delay. Each test fills the graph before handing it to the controller, which starts at
 * the node added first. Handlers write to Heard, so the order of exits, entries and events can be
 * compared as a list.
 */
namespace Korvane.Engine.Tests;

public sealed class FlowTests : UiTest
{
    private readonly FlowGraph _graph = new();

    [Fact]
    public void An_event_moves_the_flow_at_once_and_a_shared_view_stays_up()
    {
        var (menu, top, store) = (AddView(), AddView(), AddView());
        // The view belongs to both nodes, so this entry would appear if the move hid it and showed
        // it again.
        top.HideStarted += () => Heard.Add("top hides");
        _graph.Add("Menu", menu, top).On("Shop", "Store").OnExit(() => Heard.Add("left menu"));
        _graph.Add("Store", store, top).OnEnter(() => Heard.Add($"store up {store.IsShown}"));
        var flow = Host.Add(new FlowController(_graph));
        Host.Step();
        Assert.True(menu.IsShown);

        GameEvents.Raise("Shop");

        Assert.Equal("Store", flow.ActiveNode?.Name);
        Assert.Equal([false, true, true], [menu.IsShown, top.IsShown, store.IsShown]);
        // The exit handler runs first, and the new node's view is already shown when its entry
        // handler runs.
        Assert.Equal(["left menu", "store up True"], Heard);
    }

    [Fact]
    public void An_event_raised_by_a_handler_is_heard_after_its_cause_and_has_the_last_word()
    {
        var (first, second, last) = (AddView(), AddView(), AddView());
        // Moving to Between shows this view, which raises Inner in the middle of that move. Inner
        // is delivered before Raise returns and takes the flow on to End, so the rest of the move
        // to Between must be dropped: its second view stays down and its entry handler does not
        // run.
        first.ShowStarted += () =>
        {
            GameEvents.Raise("Inner");
            Heard.Add("returned");
        };
        _graph.Add("Start").On("Outer", "Between");
        _graph.Add("Between", first, second).On("Inner", "End").OnEnter(() => Heard.Add("stale entry"));
        // End answers Outer as well, so the flow would fall back to Start if the first event were
        // applied again after the inner one.
        _graph.Add("End", last).On("Outer", "Start");
        GameEvents.AddListener(Heard.Add);
        var flow = Host.Add(new FlowController(_graph));

        GameEvents.Raise("Outer");

        Assert.Equal(["Outer", "Inner", "returned"], Heard);
        Assert.Equal("End", flow.ActiveNode?.Name);
        Assert.Equal([false, false, true], [first.IsShown, second.IsShown, last.IsShown]);
    }

    [Fact]
    public void A_listener_that_fails_or_is_removed_keeps_the_event_from_no_other()
    {
        Action<string> doomed = _ => Heard.Add("doomed");
        // Removes a later listener while the event is being delivered; that one must then be
        // skipped, and the last must still be reached.
        GameEvents.AddListener(_ => GameEvents.RemoveListener(doomed));
        GameEvents.AddListener(_ => throw new InvalidOperationException());
        GameEvents.AddListener(doomed);
        GameEvents.AddListener(Heard.Add);

        GameEvents.Raise("Win");

        Assert.Equal(["Win"], Heard);
        Assert.Single(Host.Log.Errors);
    }

    [Fact]
    public void A_delay_is_dropped_on_leaving_and_begins_anew_on_return()
    {
        _graph.Add("Wait").After(1f, "Late");
        _graph.Add("Away");
        _graph.Add("Late").OnEnter(() => Heard.Add("late"));
        var flow = Host.Add(new FlowController(_graph));
        Host.Run(0.9f);
        flow.GoTo("Away");
        Host.Run(0.5f);
        flow.GoTo("Wait");
        // The two stays in Wait add up to 1.8 seconds, past the delay of 1, so time kept from the
        // first stay would show here.
        Host.Run(0.9f);
        Assert.Empty(Heard);

        Host.Run(2f);

        Assert.Equal(["late"], Heard);
    }

    [Fact]
    public void An_unknown_node_is_logged_and_ignored()
    {
        _graph.Add("Menu").On("Go", "Nowhere");
        var flow = Host.Add(new FlowController(_graph));

        GameEvents.Raise("Go");
        // Names are matched by case, so "menu" does not find the node "Menu".
        flow.GoTo(_graph.Find("menu"));

        Assert.Equal("Menu", flow.ActiveNode?.Name);
        Assert.Equal(2, Host.Log.Warnings.Count);
    }

    private View AddView() => Root.Add(View.Create("View"));
}
