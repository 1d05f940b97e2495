/*
 * Drives the UI controls with simulated taps, drags and keys and checks the state and callbacks
 * that result. Each test makes its own UIFixture, builds boxes with ui.Box, adds the control under
 * test and then acts through ui.Host. A box placed directly on the canvas is tapped at the same
 * numbers it was placed at, so position and tap have to change together. Listeners report into
 * captured locals, a Counter component or the static Recorder.Log, which outlives a single test
 * and is cleared before use.
 */
using System.Numerics;

using SnackShop.Engine.Events;
using SnackShop.Engine.UI;

namespace SnackShop.Engine.Tests.UI;

public class ControlTests
{
    [Fact]
    public void A_button_clicks_only_while_it_and_its_groups_are_interactable()
    {
        using var ui = new UIFixture();
        var image = ui.Box("button", new(360, 640), new(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var tap = new Vector2(360, 640);

        ui.Host.Tap(tap);
        button.Interactable = false;
        ui.Host.Tap(tap);
        button.Interactable = true;
        // The group sits on the canvas object, above the button, and the button's own flag is
        // already back on, so only the group can stop the third tap.
        var group = ui.Canvas.SceneObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        ui.Host.Tap(tap);
        group.Interactable = true;
        ui.Host.Tap(tap);
        // Taps one and four get through; two is stopped by the button's flag and three by the
        // group's.
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Pressing_tints_the_target_graphic_and_releasing_restores_it()
    {
        using var ui = new UIFixture();
        var image = ui.Box("button", new(360, 640), new(200, 100));
        var button = image.SceneObject.AddComponent<Button>();
        ui.Host.MovePointer(new Vector2(360, 640));
        ui.Host.SetButton(0, true);
        // The tint is compared exactly, so the step must be long enough for a colour change over
        // time to finish.
        ui.Host.StepSeconds(0.3);
        Assert.Equal(button.Colors.PressedColor, image.Tint);
        // The pointer leaves before the release; otherwise it would still rest on the button, and
        // the tint expected below is the normal one.
        ui.Host.MovePointer(new Vector2(10, 10));
        ui.Host.SetButton(0, false);
        ui.Host.StepSeconds(0.3);
        Assert.Equal(button.Colors.NormalColor, image.Tint);
    }

    [Fact]
    public void A_toggle_group_keeps_one_on_and_tells_both_toggles()
    {
        using var ui = new UIFixture();
        var group = ui.Canvas.SceneObject.AddComponent<ToggleGroup>();
        var changes = new List<string>();
        // The listener captures the name, so the shared list shows both which toggle changed and
        // in what order. It is added after the group is set, so a change caused by joining would
        // not be listed.
        Toggle Make(string name, float x)
        {
            var t = ui.Box(name, new(x, 640), new(100, 100)).SceneObject.AddComponent<Toggle>();
            t.Group = group;
            t.OnValueChanged.AddListener(on => changes.Add($"{name}={on}"));
            return t;
        }
        var a = Make("a", 200);
        var b = Make("b", 500);
        ui.Host.Tap(new Vector2(200, 640));
        ui.Host.Tap(new Vector2(500, 640));
        // Tapping the toggle that is already on must neither switch it off nor raise an event.
        ui.Host.Tap(new Vector2(500, 640));
        Assert.False(a.IsOn);
        Assert.True(b.IsOn);
        // The second tap gives two entries: the old toggle reports off before the new one reports
        // on. The third tap adds none.
        Assert.Equal(["a=True", "a=False", "b=True"], changes);
    }

    [Fact]
    public void Dragging_a_slider_sets_its_value_in_whole_steps()
    {
        using var ui = new UIFixture();
        var track = ui.Box("track", new(360, 640), new(400, 40));
        var handle = ui.Box("handle", Vector2.Zero, new(40, 40), track.Transform);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.HandleRect = handle.RectTransform;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        // A slider value here runs up to 10 from its default minimum, so -1 can only remain if the
        // listener was not called.
        float last = -1;
        slider.OnValueChanged.AddListener(v => last = v);
        // The track is 400 wide around 360, so it runs from 160 to 560. Ending at 470 gives 310 /
        // 400 = 0.775, or 7.75 of 10, which rounds to 8.
        ui.Host.Drag(new Vector2(160, 640), new Vector2(470, 640), steps: 4);
        Assert.Equal(8, slider.Value);
        Assert.Equal(8, last);
        // The handle follows the rounded value, 8 / 10, and not the raw pointer share of 0.775.
        Assert.Equal(0.8f, handle.RectTransform.AnchorMin.X, 3);
    }

    [Fact]
    public void A_text_field_takes_typed_text_and_ends_on_enter()
    {
        using var ui = new UIFixture();
        var box = ui.Box("field", new(360, 640), new(300, 60));
        var label = new SceneObject("label", rectTransform: true);
        label.RectTransform!.SetParent(box.Transform, false);
        var text = label.AddComponent<Text>();
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = text;
        field.ContentType = InputField.InputContentType.IntegerNumber;
        string? ended = null;
        field.OnEndEdit.AddListener(s => ended = s);
        ui.Host.Tap(new Vector2(360, 640));
        // Typed keys go to the focused field, so the tap has to come before Type.
        Assert.True(field.IsFocused);
        // The integer content type drops the letter, leaving 123, and Backspace then makes it 12.
        // Had the letter been kept, Backspace would have left 12a.
        ui.Host.Type("12a3");
        ui.Host.PressKey(Key.Backspace);
        ui.Host.PressKey(Key.Enter);
        Assert.Equal("12", field.Text);
        Assert.Equal("12", ended);
        Assert.Equal("12", text.Value);
    }

    [Fact]
    public void A_collider_in_the_world_receives_taps_through_the_main_camera()
    {
        using var ui = new UIFixture();
        new SceneObject("camera").AddComponent<Camera>();
        var ball = new SceneObject("ball");
        ball.Transform.Position = new Vector3(1, 0, 0);
        ball.AddComponent<Physics.CircleCollider2D>().Radius = 0.5f;
        ball.AddComponent<Recorder>();
        Recorder.Log.Clear();
        ui.Host.StepFrame();
        // The tap point is projected through the camera, so the test does not depend on the
        // camera's default view size.
        var screen = Camera.Main!.WorldToScreenPoint(new Vector3(1, 0, 0));
        ui.Host.Tap(new Vector2(screen.X, screen.Y));
        Assert.Contains("ball:click", Recorder.Log);
        Recorder.Log.Clear();
        // The log was emptied above, so the first click cannot be mistaken for this one. The
        // offset of 200 has to stay larger than the circle's radius on screen.
        ui.Host.Tap(new Vector2(screen.X + 200, screen.Y));
        Assert.DoesNotContain("ball:click", Recorder.Log);
    }

    [Fact]
    public void A_drop_down_opens_its_list_and_a_tap_on_an_entry_chooses_it()
    {
        using var ui = new UIFixture();
        var box = ui.Box("choose", new(360, 900), new(300, 60));
        var caption = new SceneObject("caption", rectTransform: true);
        caption.RectTransform!.SetParent(box.Transform, false);
        var captionText = caption.AddComponent<Text>();
        // Centred 130 below the box, the list covers y 670 to 870, so its top edge meets the
        // bottom edge of the box.
        var template = ui.Box("template", new(0, -130), new(300, 200), box.Transform);
        var item = ui.Box("item", new(0, 0), new(300, 50), template.Transform);
        // The row is anchored along the top edge of the template and hangs from its own top. A
        // width delta of 0 makes it as wide as the template, leaving only the height of 50 as its
        // own.
        item.RectTransform.AnchorMin = new Vector2(0, 1);
        item.RectTransform.AnchorMax = new Vector2(1, 1);
        item.RectTransform.Pivot = new Vector2(0.5f, 1);
        item.RectTransform.SizeDelta = new Vector2(0, 50);
        item.SceneObject.AddComponent<Toggle>();
        var label = new SceneObject("label", rectTransform: true);
        label.RectTransform!.SetParent(item.Transform, false);
        label.AddComponent<Text>();
        var dropdown = box.SceneObject.AddComponent<Dropdown>();
        dropdown.Template = template.RectTransform;
        dropdown.CaptionText = captionText;
        dropdown.AddOptions(["Earn", "Gold", "Gems"]);
        int chosen = -1;
        dropdown.OnValueChanged.AddListener(v => chosen = v);
        // With the template hidden, a tap below the box can only meet a list that the drop-down
        // itself has opened.
        template.SceneObject.SetActive(false);
        ui.Host.StepFrame();
        // The caption shows the first option before anything is chosen.
        Assert.Equal("Earn", captionText.Value);

        ui.Host.Tap(new Vector2(360, 900));
        Assert.True(dropdown.IsExpanded);
        // Rows hang from the top of the list (900 - 30 - 200 + 200 = 870 at its top), 50 high each: the third is centred at 745.
        ui.Host.Tap(new Vector2(360, 745));
        Assert.Equal(2, chosen);
        Assert.Equal("Gems", captionText.Value);
        // Value and caption are checked straight after the tap, but the closed state only after
        // one more frame.
        ui.Host.StepFrame();
        Assert.False(dropdown.IsExpanded);

        ui.Host.Tap(new Vector2(360, 900));
        // This point lies outside both the box and the list, so it closes the list and the earlier
        // choice of 2 must survive.
        ui.Host.Tap(new Vector2(50, 50));
        ui.Host.StepFrame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.Value);
    }

    /// <summary>
    /// Keeps the count on the button's own object, so that copying the object copies the listener's
    /// target too. A captured local would be shared by both buttons and could not tell them apart.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Clicks;
        public void Count() => Clicks++;
    }

    [Fact]
    public void A_copied_button_calls_the_copy_of_its_listener_and_draws_its_own_mesh()
    {
        using var ui = new UIFixture();
        var image = ui.Box("row", new(200, 640), new(100, 100));
        var counter = image.SceneObject.AddComponent<Counter>();
        var button = image.SceneObject.AddComponent<Button>();
        // The listener is a method of a component and not a lambda, which gives the copy a target
        // of its own to be pointed at.
        button.OnClick.AddListener(counter.Count);
        var copy = SceneObject.Instantiate(image.SceneObject, ui.Canvas.Transform);
        // The original covers x 150 to 250 and the copy 450 to 550, so the tap at 500 can reach
        // only the copy.
        copy.RectTransform!.AnchoredPosition = new Vector2(500, 640);
        copy.GetComponent<Image>()!.Color = Color.Red;
        ui.Host.StepFrame();

        ui.Host.Tap(new Vector2(500, 640));
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, copy.GetComponent<Counter>()!.Clicks);
        // A listener added to the copy must not appear on the original, whose count stays at 1; a
        // shared listener list would give 2.
        copy.GetComponent<Button>()!.OnClick.AddListener(() => { });
        Assert.Equal(1, button.OnClick.ListenerCount);

        // The pointer moves away and time passes so that no hover or press tint alters the exact
        // white and red looked for in the vertices.
        ui.Host.MovePointer(new Vector2(10, 10));
        ui.Host.StepSeconds(0.3);
        var colours = Runtime.LastDrawList.Vertices.ToArray().Select(v => v.Color).Distinct().ToList();
        Assert.Contains((Color32)Color.White, colours);
        Assert.Contains((Color32)Color.Red, colours);
    }
}
