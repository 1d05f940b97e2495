/*
 * Taps a probe button added to the main view to check that InputEventBtn sends its configured
 * event once per tap and without arguments.
 */
using SnackShop.Engine;
using SnackShop.Engine.UI;

namespace SnackShop.Play.Tests.Merge;

[Collection(ShopRun.Collection)]
public class SmallButtonsTests
{
    sealed class Heard
    {
        public int Count;

        public Heard() => new EvnetListener(this).Register();

        /// <summary>
        /// Arguments add 100 instead of 1, so one number checks both rules: two plain taps give 2,
        /// while a single event with arguments gives at least 100.
        /// </summary>
        [ListenEventType(InputEvent.AddBoxSpeed)]
        void On(object[] args) => Count += args.Length == 0 ? 1 : 100;
    }

    [Fact]
    public void An_input_event_button_sends_its_event_once_per_tap_without_arguments()
    {
        using var run = new ShopRun(new MemoryPreferences());
        run.Host.StepSeconds(0.5);
        var heard = new Heard();
        var parent = SceneObject.FindObjectOfType<MainView>()!.Transform;
        var button = Ui.Button(parent, "Probe", "Art/UI/icon_button", 360, 640, 120, 120, static () => { });
        button.SceneObject.AddComponent<InputEventBtn>().inputEvent = InputEvent.AddBoxSpeed;
        run.Host.StepFrames(1);
        run.Host.Tap(run.ScreenOf(button));
        run.Host.Tap(run.ScreenOf(button));
        Assert.Equal(2, heard.Count);
    }
}
