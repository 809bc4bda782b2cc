using Plumfeld.Engine;

namespace Plumfeld.Tools.Windows;

/// <summary>
/// Keeps an editor's window open while it has unsaved edits, until the author says to save or to discard them; and
/// saves on Ctrl+S.
/// </summary>
public sealed class CloseGuard
{
    private readonly Stage _stage;
    private readonly IEditor _editor;
    private SaveQuestion? _question;
    private bool _isSavingToClose;

    private CloseGuard(Stage stage, IEditor editor) => (_stage, _editor) = (stage, editor);

    /// <summary>Whether the question to save is showing.</summary>
    public bool IsAsking => _question is not null;

    public static CloseGuard Install(Stage stage, IEditor editor)
    {
        var guard = new CloseGuard(stage, editor);
        stage.CloseRequested = guard.AllowsClose;
        stage.Keyboard.CommandPressed += guard.OnCommand;
        return guard;
    }

    private bool AllowsClose()
    {
        if (!_editor.HasUnsavedEdits)
        {
            return true;
        }

        // The window closes once the save that the author chose has ended; it asks again only if that one failed.
        if (_question is null && !_isSavingToClose)
        {
            _question = new SaveQuestion();
            _question.Answered += Answer;
            _stage.Canvas.Add(_question);
        }

        return false;
    }

    private void Answer(SaveAnswer answer)
    {
        _question?.Destroy();
        _question = null;
        _isSavingToClose = answer == SaveAnswer.Save;
        _stage.Run(async () =>
        {
            try
            {
                if (answer == SaveAnswer.Discard || (answer == SaveAnswer.Save && await _editor.Save()))
                {
                    _stage.Close();
                }
            }
            finally
            {
                _isSavingToClose = false;
            }
        });
    }

    private void OnCommand(char letter)
    {
        if (letter != 's')
        {
            return;
        }

        if (IsAsking)
        {
            Answer(SaveAnswer.Save);
        }
        else
        {
            _stage.Run(_editor.Save);
        }
    }
}
