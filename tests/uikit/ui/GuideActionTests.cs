/*
 * Drives a three-step guide from start to finish with triggers fired by hand, so no input or
 * timing is involved. Firing the trigger on the action's own object starts it, and each step's
 * trigger then moves it on by one. After the last step the action raises OnComplete, stores its
 * key in the save data and deactivates itself and its steps.
 */
using Orvo.UI.Guide;

using SnackShop.Engine;

namespace Orvo.UI.Tests.UI;

public class GuideActionTests
{
    /// <summary>A trigger the test fires by hand.</summary>
    private sealed class ManualTrigger : GuideTrigger
    {
        public void Fire() => OnTrigger();
    }

    [Fact]
    public void An_action_runs_its_steps_in_turn_and_stores_its_completion_once()
    {
        using var host = new HeadlessHost();
        var actionObject = new SceneObject("guide");
        var start = actionObject.AddComponent<ManualTrigger>();
        actionObject.SetActive(false);
        var action = actionObject.AddComponent<GuideAction>();
        action.Key = "guide.first";
        action.GuideMask = false;
        var triggers = new List<ManualTrigger>();
        for (var i = 0; i < 3; i++)
        {
            var stepObject = new SceneObject("step" + i);
            triggers.Add(stepObject.AddComponent<ManualTrigger>());
            action.Steps.Add(stepObject.AddComponent<GuideStep>());
        }
        // Key and Steps are filled in before Prepare, and Enable comes after it, so the action is
        // listening when the start trigger fires.
        action.Prepare();
        var completed = 0;
        action.OnComplete += _ => completed++;
        action.Enable();

        start.Fire();
        Assert.True(actionObject.ActiveSelf);
        Assert.Same(action.Steps[0], action.Step);
        triggers[0].Fire();
        // A repeated firing of a finished step's trigger is ignored, so Index stays at 1 and does
        // not skip to 2.
        triggers[0].Fire();
        Assert.Equal(1, action.Index);
        triggers[1].Fire();
        triggers[2].Fire();

        Assert.Equal(1, completed);
        Assert.True(action.IsComplete);
        // The fallback is false, so reading true means that the completion was really stored under
        // the key.
        Assert.True(Orvo.Data.Persistent.SaveData.GetValue("guide.first", false));
        Assert.False(actionObject.ActiveSelf);
        Assert.All(action.Steps, s => Assert.False(s.SceneObject.ActiveSelf));
        start.Fire();
        Assert.Equal(1, completed);
    }
}
