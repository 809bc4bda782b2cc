using Plumfeld.Core.Content;
using Plumfeld.Data.Words;
using Plumfeld.Engine.Audio;
using Plumfeld.Engine.Content;
using Plumfeld.Engine.Diagnostics;

namespace Plumfeld.Games.Words;

// Loading into the caches. Each loader waits for the first question and loads the others in a background run, one
// after another; a question waits for its own content before it is laid out.
public sealed partial class LearnWordsGameSceneController
{
    private readonly Dictionary<PhaseLevelData, List<Task>> _questionLoads = [];

    public Task PreLoadBackGroundsImages() => PreloadQuestions(phase => PreloadBackGroundImages(phase.AppearanceLevelData));

    public Task PreLoadItemsImages() => PreloadQuestions(PreloadItemImages);

    public Task PreLoadAudios() => PreloadQuestions(phase => PreloadLoadAudio(phase.QuestionWordData));

    public async Task PreloadBackGroundImages(AppearanceLevelData appearance)
    {
        var dressingId = appearance.BackGroundLevelId;
        if (!string.IsNullOrEmpty(dressingId) && !_preloadBackGroundSettings.ContainsKey(dressingId)
            && await BackGroundLevelLoader.Load(dressingId) is { } dressing)
        {
            _preloadBackGroundSettings.TryAdd(dressingId, dressing);
        }

        await LoadInto(_preloadItemsImage, appearance.BackGroundItemImageId, ignoreCase: false);
    }

    public async Task PreloadItemImages(PhaseLevelData phase)
    {
        foreach (var word in (IEnumerable<WordData>)[phase.AnswerWord, .. phase.OtherWords])
        {
            await LoadInto(_preloadItemsImage, word.PictureId, ignoreCase: true);
            if (_preloadItemsImage.GetValueOrDefault(word.PictureId) is { } picture)
            {
                word.PictureSprite = picture;
            }
        }
    }

    public async Task PreloadLoadAudio(QuestionWordData question)
    {
        await LoadInto(_preloadAudioClips, question.QuestionId, GetAudioPostfix);
        await LoadInto(_preloadAudioClips, question.QuestionRepeatWord, GetAudioPostfix);
    }

    /// <summary>Completes once every loader has been through the question.</summary>
    private Task QuestionLoaded(PhaseLevelData phase) =>
        Task.WhenAll(_questionLoads.GetValueOrDefault(phase) ?? []);

    private async Task PreloadQuestions(Func<PhaseLevelData, Task> load)
    {
        if (_currentLevel is not { PhasesLevelData: [var first, .. var rest] })
        {
            return;
        }

        await Track(first, load(first));
        var loads = rest.ToDictionary(phase => phase, phase => Track(phase, new TaskCompletionSource()));
        scene.Run(async () =>
        {
            foreach (var phase in rest)
            {
                try
                {
                    await load(phase);
                    loads[phase].TrySetResult();
                }
                catch (Exception exception)
                {
                    // The run ends here, and the questions that it did not reach cannot be asked.
                    foreach (var unreached in loads.Values)
                    {
                        unreached.TrySetException(exception);
                    }

                    throw;
                }
            }
        });
    }

    private Task Track(PhaseLevelData phase, Task load)
    {
        if (!_questionLoads.TryGetValue(phase, out var loads))
        {
            _questionLoads[phase] = loads = [];
        }

        loads.Add(load);
        return load;
    }

    private TaskCompletionSource Track(PhaseLevelData phase, TaskCompletionSource load)
    {
        Track(phase, load.Task);
        return load;
    }

    private static Task LoadInto(Dictionary<string, Sprite> cache, string id, bool ignoreCase) =>
        LoadInto(cache, id, id, ignoreCase);

    private static Task LoadInto(Dictionary<string, AudioClip> cache, string id, string postfix) =>
        LoadInto(cache, id, id + postfix, ignoreCase: true);

    /// <summary>Caches what an id names under its key, unless the key is cached already.</summary>
    private static async Task LoadInto<T>(Dictionary<string, T> cache, string key, string id, bool ignoreCase)
        where T : class
    {
        if (string.IsNullOrEmpty(key) || cache.ContainsKey(key))
        {
            return;
        }

        try
        {
            if (await AddressablesManager.GetResourceHelper<T>(id, ignoreCase) is { } loaded)
            {
                cache.TryAdd(key, loaded);
            }
        }
        catch (ContentException exception)
        {
            // What cannot be read is as good as missing: a card without its picture, a question without its clip.
            Log.Warning(exception.Message);
        }
    }
}
