/*
 * Drives toggles, a slider, a drop-down and text fields with simulated touches and keys, and
 * checks what they report. Each test shows its controls on a stage of its own and touches them at
 * offsets from the middle of the canvas. A touch runs a frame before it returns, so its outcome
 * can be asserted on the next line.
 */
using Plumfeld.Core.Widgets;
using Plumfeld.Engine.Controls;
using Plumfeld.Engine.Input;
using Plumfeld.Engine.Layout;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Tests.Engine;

public sealed class ControlTests
{
    [Fact]
    public void A_tap_flips_a_lone_toggle_but_leaves_one_of_a_group_on()
    {
        using var test = new TestStage();
        var group = new ToggleGroup();
        Toggle[] toggles = [new Toggle(group).Sized(200), new Toggle(group).Sized(200), new Toggle().Sized(200)];
        test.Show(new Row().With(toggles));
        var heard = new List<(int, bool)>();
        foreach (var (index, toggle) in toggles.Index())
        {
            toggle.Changed += on => heard.Add((index, on));
        }

        // The toggles are centred at -200, 0 and 200. Choosing the second turns the first off
        // before its own change is heard. Tapping it again raises nothing, since the group keeps
        // one on, while the lone third goes on and off.
        Array.ForEach([-200, 0, 0, 200, 200], x => test.Tap(x));

        Assert.Equal([(0, true), (0, false), (1, true), (2, true), (2, false)], heard);
        Assert.Same(toggles[1], group.Chosen);
    }

    [Fact]
    public void A_slider_follows_the_finger_in_steps_and_stops_at_its_ends()
    {
        using var test = new TestStage();
        var heard = new List<float>();
        test.Show(new Slider(2, 7, step: 1).Sized(600, 100)).Changed += heard.Add;

        // -140 lies 160 units along the 600, so 2 + 5 × 160 / 600 = 3.33 snaps to 3. At -130 the
        // value is 3.42, still 3, so nothing is raised.
        test.Down(-140);
        test.Move(-130, 0);
        test.Move(60, 300);
        test.Move(900, 0);
        test.Move(-900, 0);

        Assert.Equal([3, 5, 7, 2], heard);
    }

    [Fact]
    public void A_drop_down_picks_a_row_and_a_tap_elsewhere_only_closes_it()
    {
        using var test = new TestStage();
        var taps = 0;
        test.Show(new Button { Tapped = () => taps++ }.Fill());
        var dropdown = test.Show(new PlainDropdown { Options = ["one", "two", "three"] }.Sized(100));

        test.Tap();
        // Rows are 100 tall and hang below the control, so -200 hits the second, index 1.
        test.Tap(0, -200);
        Assert.Equal((1, "two"), (dropdown.Value, dropdown.Name));

        test.Tap();
        // The open list swallows this tap: the button that fills the screen behind must not count
        // it.
        test.Tap(500);
        Assert.Equal((1, 0), (dropdown.Value, taps));

        test.Tap();
        // Deactivating the control takes its list away, so a tap where "three" was reaches the
        // button behind.
        dropdown.Active = false;
        test.Tap(0, -300);
        Assert.Equal((1, 1), (dropdown.Value, taps));
    }

    /// <summary>
    /// The limit counts UTF-16 units: after "12345" the dog needs two and is skipped whole, yet "6"
    /// still fits.
    /// </summary>
    [Theory]
    [InlineData("Маша|Backspace|Home|Delete|Д", "Даш")]
    [InlineData("a🐶b|Left|Backspace", "ab")]
    [InlineData("🐶b|Home|Right|a|End|Delete|!", "🐶ab!")]
    [InlineData("e\u0301|Backspace|Backspace|a\tb\n", "ab")]
    [InlineData("12345🐶67", "123456")]
    [InlineData("ab|Enter|c", "ab")]
    public void Typing_edits_whole_characters_up_to_the_limit(string keys, string expected)
    {
        using var test = new TestStage();
        var input = test.Show(new TextInput(Theme.Body) { MaxLength = 6 }.Sized(600, 100));
        test.Tap();

        foreach (var typed in keys.Split('|'))
        {
            if (Enum.GetNames<EditKey>().Contains(typed))
            {
                test.Stage.Keyboard.ReportKey(Enum.Parse<EditKey>(typed));
            }
            else
            {
                test.Stage.Keyboard.ReportText(typed);
            }

            test.Step();
        }

        Assert.Equal(expected, input.Text);
        Assert.Empty(test.Errors);
    }

    [Fact]
    public void A_touch_elsewhere_ends_editing_and_the_end_of_the_screen_takes_the_focus_silently()
    {
        using var test = new TestStage();
        var (input, ends) = (new TextInput(Theme.Body).Sized(600, 100), 0);
        var screen = test.Show(new Node { input });
        input.EndEdit += _ => ends++;

        test.Tap();
        test.Tap();
        Assert.Equal((true, 0), (test.Host.IsTextInputActive, ends));

        test.Tap(0, 300);
        Assert.Equal((false, 1), (test.Host.IsTextInputActive, ends));

        test.Tap();
        // Destroying the screen closes the keyboard at once but raises no EndEdit, so the count
        // stays 1.
        screen.Destroy();
        Assert.Equal((false, 1), (test.Host.IsTextInputActive, ends));
    }

    private sealed class PlainDropdown : Dropdown
    {
        protected override void ShowChoice(string option) => Name = option;

        protected override Node CreateList(Action<int> choose) =>
            new Column().With(Options.Select((_, index) => new Button { Tapped = () => choose(index) }.Sized(100)));
    }
}
