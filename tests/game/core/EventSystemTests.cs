/*
 * Checks how the event bus finds and runs handler methods marked with listening attributes.
 * EvnetListener binds the marked methods of one object on Register and unbinds them on DeRegister;
 * Dispatch then runs those bound to the given key. Small fixture classes record which handlers ran
 * and with what arguments, and some of them change the bindings in the middle of a dispatch. Each
 * test gets its bus from EventManagerScope, which resets the singletons first, so a scope must be
 * made before any listener registers.
 */
namespace SnackShop.Game.Tests.Core;

[Collection(GameState.Name)]
public sealed class EventSystemTests
{
    /// <summary>
    /// Nothing calls these private methods directly: the attributes alone bind them. Handlers
    /// without parameters add to Calls, which keeps their order, and those with parameters
    /// overwrite LastArgs.
    /// </summary>
    sealed class Recorder
    {
        public readonly List<string> Calls = [];
        public object?[] LastArgs = [];

        [ListenEventType(GameEvent.OnAddElement, 0)]
        void Low() => Calls.Add("0");

        /// <summary>
        /// The number is int.MaxValue, so no int priority can come before this handler.
        /// </summary>
        [ListenEventType(GameEvent.OnAddElement, 2147483647)]
        void Highest() => Calls.Add("max");

        /// <summary>
        /// With Consume false the dispatch goes on to priority 0; with true it ends here.
        /// </summary>
        [ListenEventType(GameEvent.OnAddElement, 100)]
        bool High()
        {
            Calls.Add("100");
            return Consume;
        }

        public bool Consume;

        [ListenEventType(GameEvent.OnExchangeElement)]
        void Two(object a, object b) => LastArgs = [a, b];

        [ListenEventType(GameEvent.OnElementMerged)]
        void Three(string a, int b, object c) => LastArgs = [a, b, c];

        [ListenEventType(GameEvent.GameMessage)]
        void All(object[] args) => LastArgs = args;

        [ListenEventType(GameEvent.OnRemoveElement)]
        void None() => Calls.Add("none");

        [ListenAllEvent(typeof(BuffEvent))]
        void AnyBuff() => Calls.Add("buff");

        [ListenEventType(GameStateEvent.OnMoneyUpdate)]
        void State() => Calls.Add("state");

        /// <summary>
        /// The string itself is the key, so its spelling must match the one dispatched below,
        /// letter for letter.
        /// </summary>
        [ListenEventType("OnGameInitFinshed")]
        void Named() => Calls.Add("named");
    }

    /// <summary>
    /// The scope comes first because Register is given no bus: handlers bound before the reset
    /// would not be on the bus returned here.
    /// </summary>
    static (EventManager events, Recorder recorder, EvnetListener listener) Bound()
    {
        var events = new EventManagerScope().Events;
        var recorder = new Recorder();
        var listener = new EvnetListener(recorder);
        listener.Register();
        return (events, recorder, listener);
    }

    /// <summary>
    /// Priority 10 throws before priority 0 gets its turn, so After stays 0 when an error ends the
    /// dispatch.
    /// </summary>
    sealed class Failing
    {
        public int After;

        [ListenEventType(GameEvent.OnRemoveElement, 10)]
        void Fails() => throw new InvalidDataException("broken handler");

        [ListenEventType(GameEvent.OnRemoveElement, 0)]
        void Later() => After++;
    }

    [Fact]
    public void A_failing_handler_ends_the_dispatch_with_its_error_and_leaves_no_stopwatch_running()
    {
        var events = new EventManagerScope().Events;
        var failing = new Failing();
        new EvnetListener(failing).Register();
        // Assert.Throws accepts only this exact type, so the handler's exception must come through
        // without a reflection wrapper around it.
        var error = Assert.Throws<InvalidDataException>(() => events.Dispatch(GameEvent.OnRemoveElement));
        Assert.Equal("broken handler", error.Message);
        Assert.Equal(0, failing.After);
        // The dispatch's stopwatch is gone: a stop with no start of its own finds the stack empty.
        Assert.Throws<InvalidOperationException>(() => TimeManager.Instance.StopWatch("unmatched", 0));
    }

    [Fact]
    public void Handlers_run_highest_priority_first_and_a_true_result_stops_the_rest()
    {
        var (events, recorder, _) = Bound();
        events.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(["max", "100", "0"], recorder.Calls);

        // Calls keeps growing across dispatches, so it is emptied to compare the second run by
        // itself.
        recorder.Calls.Clear();
        recorder.Consume = true;
        events.Dispatch(GameEvent.OnAddElement);
        Assert.Equal(["max", "100"], recorder.Calls);
    }

    [Fact]
    public void Arguments_are_fitted_to_each_handler()
    {
        var (events, recorder, _) = Bound();
        // Three arguments meet a handler with two parameters: the surplus "c" is dropped.
        events.Dispatch(GameEvent.OnExchangeElement, "a", "b", "c");
        Assert.Equal(["a", "b"], recorder.LastArgs);

        // One argument meets three parameters: the missing int becomes 0 and the missing object
        // null.
        events.Dispatch(GameEvent.OnElementMerged, "only");
        Assert.Equal(["only", 0, null], recorder.LastArgs);

        events.Dispatch(GameEvent.GameMessage, MessageType.NoAd, 3, "x");
        Assert.Equal([MessageType.NoAd, 3, "x"], recorder.LastArgs);

        events.Dispatch(GameEvent.OnRemoveElement, 1, 2);
        Assert.Equal(["none"], recorder.Calls);
    }

    [Fact]
    public void Whole_enumeration_handlers_and_separate_key_types()
    {
        var (events, recorder, _) = Bound();
        events.Dispatch(BuffEvent.OnAddBuff);
        events.Dispatch(BuffEvent.OnBuffUpdate);
        events.Dispatch(BuffEvent.OnRemoveBuff);
        Assert.Equal(["buff", "buff", "buff"], recorder.Calls);

        recorder.Calls.Clear();
        // The same number in two enumerations reaches different handlers.
        events.Dispatch((GameEvent)1);
        events.Dispatch((GameStateEvent)1);
        events.Dispatch("OnGameInitFinshed");
        // Three dispatches leave two entries. Were the number alone the key, "state" would be
        // recorded twice.
        Assert.Equal(["state", "named"], recorder.Calls);
    }

    [Fact]
    public void Registering_twice_binds_once_and_cycles_cleanly()
    {
        var (events, recorder, listener) = Bound();
        // Bound has already registered this listener, so a second binding would show as two calls
        // from one dispatch.
        listener.Register();
        events.Dispatch(GameEvent.OnRemoveElement);
        Assert.Single(recorder.Calls);

        listener.DeRegister();
        events.Dispatch(GameEvent.OnRemoveElement);
        Assert.Single(recorder.Calls);

        listener.Register();
        events.Dispatch(GameEvent.OnRemoveElement);
        Assert.Equal(2, recorder.Calls.Count);
    }

    /// <summary>
    /// First removes the object's own entries, Second among them, while the dispatch is still
    /// walking the list. Calls therefore stays at 1 even after two dispatches.
    /// </summary>
    sealed class SelfRemover
    {
        public int Calls;
        public EventDispatcher? Dispatcher;

        [ListenEventType(GameEvent.OnCustomerOut, 10)]
        void First()
        {
            Calls++;
            Dispatcher!.RemoveAllListener(this);
        }

        [ListenEventType(GameEvent.OnCustomerOut, 5)]
        void Second() => Calls++;
    }

    [Fact]
    public void A_handler_that_removes_entries_under_the_walk_does_not_break_it()
    {
        var events = new EventManagerScope().Events;
        // The dispatcher is fetched for one key type, and the removal goes straight to it without
        // passing through the listener.
        var remover = new SelfRemover { Dispatcher = events.GetDispatcher<GameEvent>() };
        new EvnetListener(remover).Register();
        var other = new Recorder();
        new EvnetListener(other).Register();
        events.Dispatch(GameEvent.OnCustomerOut);
        events.Dispatch(GameEvent.OnCustomerOut);
        Assert.Equal(1, remover.Calls);
    }

    sealed class Counter
    {
        public int Calls;
        /// <summary>
        /// Runs inside the dispatch, which lets a test change the bindings while other handlers are
        /// still waiting.
        /// </summary>
        public Action? OnCall;

        [ListenEventType(GameEvent.OnAddCustomer)]
        void Handle()
        {
            Calls++;
            OnCall?.Invoke();
        }
    }

    [Fact]
    public void A_handler_that_unbinds_handlers_still_to_come_runs_once_and_they_do_not_run()
    {
        var events = new EventManagerScope().Events;
        var counters = Enumerable.Range(0, 3).Select(_ => new Counter()).ToArray();
        var listeners = counters.Select(c => new EvnetListener(c)).ToArray();
        foreach (var l in listeners)
            l.Register();
        // Whichever runs first unbinds the other two, which were still to come.
        for (int i = 0; i < counters.Length; i++)
        {
            // Each lambda needs its own copy: a captured i would be 3 by the time it runs, and the
            // handler would unbind itself along with the others.
            int self = i;
            counters[i].OnCall = () =>
            {
                for (int j = 0; j < listeners.Length; j++)
                    if (j != self)
                        listeners[j].DeRegister();
            };
        }
        events.Dispatch(GameEvent.OnAddCustomer);
        // The three handlers share one priority, so the counts are sorted and the test doesn't
        // depend on which ran first.
        Assert.Equal([0, 0, 1], counters.Select(c => c.Calls).Order());
    }
}

/// <summary>A fresh event bus for one test.</summary>
internal sealed class EventManagerScope
{
    public readonly EventManager Events;

    /// <summary>
    /// The instance is taken after the reset; taken before, it would be the old bus, with whatever
    /// was bound to it.
    /// </summary>
    public EventManagerScope()
    {
        SingletonManager.ResetAll();
        Events = EventManager.Instance;
    }
}
