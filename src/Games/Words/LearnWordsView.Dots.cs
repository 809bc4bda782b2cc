namespace Plumfeld.Games.Words;

// The row of progress dots, one a question.
public sealed partial class LearnWordsView
{
    private readonly List<DotView> _dots = [];

    public IReadOnlyList<DotView> Dots => _dots;

    /// <summary>One dot a question, the current one marked; their colours go back to grey when it resets.</summary>
    public void InitDots(int numberCurrentTask, int countTask, bool isReset)
    {
        for (var i = 0; i < countTask; i++)
        {
            if (_dots.Count <= i)
            {
                var dot = new DotView();
                _dotsParent.Add(dot);
                _dots.Add(dot);
            }

            _ = _dots[i].SetStateDot(numberCurrentTask == i + 1);
            if (isReset)
            {
                _dots[i].ResetColor();
            }
        }

        ReleaseDots(countTask);
    }

    /// <summary>Colours the dot of a question, counted from 1; there is nothing to colour past the last.</summary>
    public async Task SetStatusDot(int indexDot, bool isGreen)
    {
        if (indexDot >= 1 && indexDot <= _dots.Count)
        {
            await _dots[indexDot - 1].SetColorDot(isGreen);
        }
    }

    public void ReleaseDots(int count)
    {
        while (_dots.Count > count)
        {
            _dots[^1].Destroy();
            _dots.RemoveAt(_dots.Count - 1);
        }
    }
}
