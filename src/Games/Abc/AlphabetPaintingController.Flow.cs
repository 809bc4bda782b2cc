using Plumfeld.Core.Content;
using Plumfeld.Data.Settings;
using Plumfeld.Engine.Motion;

namespace Plumfeld.Games.Abc;

// A level from its loading to its panel.
public sealed partial class AlphabetPaintingController
{
    public async Task LoadLevel()
    {
        _isLoading = true;
        _levelData = levelsAsset.SelectedLevel ?? levelsAsset.levelsList[0];
        view.LevelBackgroundImage.Sprite = await AddressablesManager.GetSpriteHelper(_levelData.backId, ignoreCase: true);
        view.LevelCursorImage.Sprite = await AddressablesManager.GetSpriteHelper(_levelData.LevelCursorId, ignoreCase: true);
        var language = abcProgressManager.GetLanguage();
        foreach (var id in _levelData.lettersIdList)
        {
            _letters.Add(spriteCoordinatesAsset.Find(id, language)
                ?? throw new InvalidOperationException($"The level {_levelData.id} asks for {id}, which {language} lacks."));
        }

        PreloadWordSound();
        await LoadLettersTextures();
        await LoadPattern();
        foreach (var record in _letters)
        {
            var letter = view.InstantiateLetter(dots);
            _fieldLetters.Add(letter);
            record.LetterPatternId = _levelData.LevelPatternId;
            await letter.LoadLetter(record);
            letter.Active = KeepsItsPlace;
        }

        _currentLetter = _fieldLetters[0];
        _currentLetter.LetterFinished += OnLetterFinished;
        _currentLetter.IsReady += CurrentLetterOnIsReady;
        StartMiniGame();
    }

    public async Task LoadLettersTextures()
    {
        foreach (var record in _letters)
        {
            await AddressablesManager.GetSpriteHelper(record.GetStrokeImageId, ignoreCase: true);
            await AddressablesManager.GetSpriteHelper(record.GetMaskImageId, ignoreCase: true);
        }
    }

    public async Task LoadPattern() => await AddressablesManager.GetSpriteHelper(_levelData!.LevelPatternId, ignoreCase: true);

    /// <summary>The first letter's pictures are in: it takes its place and the animal stands on it.</summary>
    public void CurrentLetterOnIsReady() => scene.Run(async () =>
    {
        _isLoading = true;
        var letter = _currentLetter!;
        letter.IsReady -= CurrentLetterOnIsReady;
        HideSplash();
        switch (Type)
        {
            case LevelType.Letter:
                view.LetterField.Add(letter);
                var phone = !abcProgressManager.CheckIsTablet() && _letters.Exists(record => record.offsetY < DeepDescender);
                view.LetterField.Scale = new Vector2(phone ? PhoneDescenderScale : 1);
                await letter.Show(Vector2.Zero);
                break;
            case LevelType.Word:
                await ArrangeLettersInWord();
                break;
        }

        paintController.SetLetter(letter);
        _isLoading = false;
    });

    /// <summary>The word's letters side by side, a gap between each, the whole made smaller if it is too wide.</summary>
    public async Task ArrangeLettersInWord()
    {
        var total = WordWidth(_letters.Select(record => record.letterTextureSize.X).ToList());
        var x = -total / 2;
        var shows = new List<Task>();
        foreach (var letter in _fieldLetters)
        {
            var width = letter.LetterData.letterTextureSize.X;
            view.LetterField.Add(letter);
            shows.Add(letter.Show(new Vector2(x + width / 2, 0)));
            x += width + LetterGap;
        }

        await Task.WhenAll(shows);
        view.LetterField.Scale = new Vector2(WordScale(total));
    }

    /// <summary>The width of letters standing side by side with the gap between each two.</summary>
    public static float WordWidth(IReadOnlyList<float> widths) => widths.Sum() + LetterGap * Math.Max(widths.Count - 1, 0);

    public static float WordScale(float total) => Math.Min(WidestWord / total, 1);

    /// <summary>Where the first letter of a pair slides to, and where the second stands, by their widths.</summary>
    public static (float First, float Second) PairPlaces(float firstWidth, float secondWidth)
    {
        var pair = firstWidth + secondWidth + PairGap;
        return (firstWidth / 2 - pair / 2, pair / 2 - secondWidth / 2);
    }

    private void OnLetterFinished() => scene.Run(async () =>
    {
        var letter = _currentLetter!;
        letter.LetterFinished -= OnLetterFinished;
        if (Type == LevelType.Letter)
        {
            letter.PlayFinishAnimation();
            view.PlayAudio(false);
        }

        if (_currentLetterIndex < _fieldLetters.Count - 1)
        {
            await PrepareNextLetter();
        }
        else
        {
            await FinishLevel();
        }
    });

    public async Task PrepareNextLetter()
    {
        if (++_currentLetterIndex >= _fieldLetters.Count)
        {
            return;
        }

        var letter = _currentLetter = _fieldLetters[_currentLetterIndex];
        letter.LetterFinished += OnLetterFinished;
        if (Type == LevelType.Letter)
        {
            var (first, second) = PairPlaces(_letters[0].letterTextureSize.X, _letters[1].letterTextureSize.X);
            paintController.PlayHideAnimation();
            await _fieldLetters[0].MoveTo(new Vector2(first, 0), SlideSeconds);
            view.LetterField.Add(letter);
            await letter.Show(new Vector2(second, 0));
        }

        paintController.SetLetter(letter);
    }

    /// <summary>
    /// Opens the next level and pays at once, so that a child who leaves while the animal flies off keeps the coins,
    /// then shows the panel. Every finish pays.
    /// </summary>
    public async Task FinishLevel()
    {
        _isLoading = true;
        var reward = balanceData.GetAlphabetReward(Type);
        if (Type != LevelType.Letter)
        {
            // A word or a number is said whole once it is all traced.
            if (Type == LevelType.Word)
            {
                PlayFinishAnimation();
            }

            view.PlayAudio(false);
        }

        if (progressManager.CurrentGameData is { } game)
        {
            analyticsManager.FinishMiniGame(game.CategoryId, game.GameId);
        }

        abcProgressManager.UpdateProgress(_levelData!);
        progressManager.AddCoins(reward);
        await paintController.PlayFlyAwayAnimation();
        view.ShowFinishLevelMenuPopup(reward);
        _isLoading = false;
    }
}
