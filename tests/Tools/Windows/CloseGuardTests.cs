/*
 * Checks what happens when a window with unsaved edits is asked to close. The guard is installed
 * on the stage for a fake editor, whose properties decide whether there is something to save,
 * whether saving succeeds and when it ends. RequestClose returns false while the guard holds the
 * window open; the answer then comes by a click or Ctrl+S, and a step lets the stage act on it.
 */
using Plumfeld.Engine.Nodes;
using Plumfeld.Tools.Windows;

namespace Plumfeld.Tests.Tools.Windows;

public sealed class CloseGuardTests : IDisposable
{
    private readonly TestStage _test = new();
    private readonly Editor _editor = new();
    private readonly CloseGuard _guard;

    public CloseGuardTests()
    {
        _test.Show(_editor);
        _guard = CloseGuard.Install(_test.Stage, _editor);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_window_without_unsaved_edits_closes_at_once()
    {
        Assert.True(_test.Stage.RequestClose());
        Assert.False(_guard.IsAsking);
    }

    /// <summary>
    /// The columns are the button, whether a save succeeds, whether the window closes and how many
    /// saves are tried. A failed save keeps the window open but still takes the question away.
    /// </summary>
    [Theory]
    [InlineData("Save", true, true, 1)]
    [InlineData("Save", false, false, 1)]
    [InlineData("Discard", true, true, 0)]
    [InlineData("Cancel", true, false, 0)]
    public void Unsaved_edits_keep_the_window_open_until_the_author_answers(
        string answer, bool saves, bool closes, int savesTried)
    {
        (_editor.HasUnsavedEdits, _editor.Succeeds) = (true, saves);

        Assert.False(_test.Stage.RequestClose());
        // Asking to close twice must still bring up a single question.
        Assert.False(_test.Stage.RequestClose());
        _test.Step();
        Assert.Single(_test.Stage.Canvas.Children, node => node is SaveQuestion);

        _test.Click(answer);

        Assert.Equal((closes, savesTried, false), (_test.Stage.IsClosed, _editor.SavesTried, _guard.IsAsking));
        Assert.Null(_test.Find("SaveQuestion"));
    }

    [Fact]
    public void Ctrl_S_saves_and_answers_the_question_as_Save()
    {
        _editor.HasUnsavedEdits = true;
        _test.Stage.Keyboard.ReportCommand('S');
        _test.Step();
        Assert.Equal((1, false), (_editor.SavesTried, _test.Stage.IsClosed));

        // The save above cleared the flag, so it is set again. This time the question is up, and
        // the same key also closes the window.
        _editor.HasUnsavedEdits = true;
        _test.Stage.RequestClose();
        _test.Stage.Keyboard.ReportCommand('s');
        _test.Step();
        Assert.Equal((2, true), (_editor.SavesTried, _test.Stage.IsClosed));
    }

    [Fact]
    public void While_the_save_chosen_on_closing_runs_closing_again_waits_for_it_rather_than_asking()
    {
        (_editor.HasUnsavedEdits, _editor.Running) = (true, new TaskCompletionSource<bool>());
        _test.Stage.RequestClose();
        _test.Step();
        _test.Click("Save");
        // Save has already cleared the flag. Without setting it again there would be nothing to
        // ask about, and the missing question would prove little.
        _editor.HasUnsavedEdits = true;

        Assert.False(_test.Stage.RequestClose());
        _test.Step();
        Assert.Equal((false, false), (_guard.IsAsking, _test.Stage.IsClosed));

        _editor.Running.SetResult(true);
        _test.Step();
        // The window closes though the flag is still set: the result of the save chosen on closing
        // decides.
        Assert.True(_test.Stage.IsClosed);
    }

    private sealed class Editor : Node, IEditor
    {
        public Editor() => this.Fill();

        public bool HasUnsavedEdits { get; set; }

        public bool Succeeds { get; set; } = true;

        public int SavesTried { get; private set; }

        /// <summary>A save that ends only when the test says so.</summary>
        public TaskCompletionSource<bool>? Running { get; set; }

        /// <summary>
        /// The flag changes at once, even when Running holds the result back: success clears it,
        /// failure leaves it as it was. The result itself comes from Running if that is set, and
        /// from Succeeds otherwise.
        /// </summary>
        public Task<bool> Save()
        {
            SavesTried++;
            HasUnsavedEdits &= !Succeeds;
            return Running?.Task ?? Task.FromResult(Succeeds);
        }
    }
}
