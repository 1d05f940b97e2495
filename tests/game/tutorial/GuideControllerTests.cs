/*
 * Drives the guide controller through starting, stepping and finishing sequences and checks its
 * state, its saved list and its notices. Start opens a fresh world and hooks a Recorder to each
 * GuideEvent, so it must run before the first guide call or notices are missed. The recorders
 * append to one shared list, which therefore keeps the order of sending across event kinds.
 */
using System.Reflection;

using SnackShop.Game.Tests.Merge;

namespace SnackShop.Game.Tests.Tutorial;

/// <summary>The tutorial's bookkeeping: which sequence runs, which are finished, and the notices it sends.</summary>
[Collection(MergeWorld.Collection)]
public class GuideControllerTests
{
    readonly List<(GuideEvent Event, object[] Args)> events = [];

    MergeWorld Start()
    {
        var w = new MergeWorld();
        var dispatcher = EventManager.Instance.GetDispatcher<GuideEvent>();
        // The dispatcher is given a target and a MethodInfo, so the handler is looked up by
        // reflection and On must stay a public instance method.
        var method = typeof(Recorder).GetMethod(nameof(Recorder.On), BindingFlags.Instance | BindingFlags.Public)!;
        foreach (var value in Enum.GetValues<GuideEvent>())
            dispatcher.AddListener(value, new Recorder(value, events), method, int.MaxValue);
        return w;
    }

    [Fact]
    public void A_sequence_runs_from_start_to_finish_and_is_then_refused()
    {
        using var w = Start();
        var guide = GuideController.Ins;
        Assert.Equal(GuideStep.None, guide.CurrentGuide);
        Assert.Equal(-1, guide.CurrentIndex);

        Assert.True(guide.StartGuide(GuideStep.MergeGuide));
        Assert.True(guide.IsGuiding);
        guide.SetCurrentIndex(2);
        Assert.Equal(2, guide.CurrentIndex);
        guide.FinshGuide(GuideStep.MergeGuide);
        Assert.False(guide.IsGuiding);
        Assert.Equal(GuideStep.None, guide.CurrentGuide);
        Assert.Equal(-1, guide.CurrentIndex);
        Assert.True(guide.IsFinished(GuideStep.MergeGuide));
        // One notice each for start, index change and finish, in that order; the middle one
        // carries the sequence and its new index.
        Assert.Equal([GuideEvent.OnGuideStart, GuideEvent.OnGuideNext, GuideEvent.OnGuideEnd], events.Select(e => e.Event));
        Assert.Equal([GuideStep.MergeGuide, 2], events[1].Args);

        // Cleared so that the last check sees only what the refused start sends, which must be
        // nothing.
        events.Clear();
        Assert.False(guide.StartGuide(GuideStep.MergeGuide));
        Assert.False(guide.IsGuiding);
        Assert.Empty(events);
    }

    [Fact]
    public void Finishing_twice_keeps_one_entry_and_notifies_twice()
    {
        using var w = Start();
        GuideController.Ins.FinshGuide(GuideStep.CharmGuide);
        GuideController.Ins.FinshGuide(GuideStep.CharmGuide);
        // Finished sequences are stored by enum name, so renaming a GuideStep member would lose
        // the match with saved entries.
        Assert.Equal(["CharmGuide"], ModelManager.Instance.GetModel<GuideModel>().finished);
        Assert.Equal(2, events.Count(e => e.Event == GuideEvent.OnGuideEnd));
    }

    [Fact]
    public void Step_index_reported_while_idle_names_no_sequence_and_unknown_names_match_nothing()
    {
        using var w = Start();
        ModelManager.Instance.GetModel<GuideModel>().finished.Add("NoSuchGuide");
        GuideController.Ins.SetCurrentIndex(0);
        Assert.Equal([GuideStep.None, 0], Assert.Single(events).Args);
        // The list is not empty here, so this shows that a stray name is passed over without an
        // error and counts for no step.
        Assert.All(Enum.GetValues<GuideStep>(), s => Assert.False(GuideController.Ins.IsFinished(s)));
    }

    sealed class Recorder(GuideEvent value, List<(GuideEvent, object[])> sink)
    {
        public void On(object[] args) => sink.Add((value, args));
    }
}
