using Plumfeld.Data.Hidden;
using Plumfeld.Engine.Nodes;
using Plumfeld.Games.Hidden;

namespace Plumfeld.Tests.Games.Hidden;

/// <summary>What every layout and every chain must keep, each broken rule told in a line.</summary>
internal static class HiddenLayoutRules
{
    public static List<string> Faults(HiddenLevelsData data)
    {
        var faults = new List<string>();
        foreach (var level in data.numbersLevelsList.Concat(data.lettersLevelsList).Concat(data.imagesLevelsList))
        {
            foreach (var (index, preset) in level.AllPresets().Index())
            {
                faults.AddRange(LayoutFaults($"{level.LevelId} layout {index % 3 + 1}", preset, ModeOf(index)));
            }
        }

        foreach (var chain in data.ageConditionsList)
        {
            foreach (var (index, step) in chain.TasksList.Index())
            {
                faults.AddRange(StepFaults(data, $"{chain.AgeCategoryId} step {index}", step));
            }
        }

        return faults;
    }

    /// <summary>The three phone layouts come first, then the tablet's.</summary>
    public static ScreenMode ModeOf(int presetIndex) => presetIndex < 3 ? ScreenMode.Phone : ScreenMode.Tablet;

    private static IEnumerable<string> LayoutFaults(string name, List<HiddenObjectData> preset, ScreenMode mode)
    {
        var area = HiddenField.AreaOf(mode);
        var placed = preset.Where(thing => thing.IsOnField).ToList();
        foreach (var (i, thing) in placed.Index())
        {
            var rect = HiddenField.RectOf(thing);
            if (rect.Min.X < area.Min.X || rect.Min.Y < area.Min.Y || rect.Max.X > area.Max.X || rect.Max.Y > area.Max.Y)
            {
                yield return $"{name} ({mode}): {thing.FieldSpriteId} lies outside the area at {rect}";
            }

            if (Math.Min(rect.Width, rect.Height) < HiddenField.MinThingSide)
            {
                yield return $"{name} ({mode}): {thing.FieldSpriteId} is too small to hit, {rect.Size}";
            }

            foreach (var other in placed.Skip(i + 1).Where(other => Overlap(rect, HiddenField.RectOf(other))))
            {
                yield return $"{name} ({mode}): {thing.FieldSpriteId} overlaps {other.FieldSpriteId}";
            }
        }
    }

    private static IEnumerable<string> StepFaults(HiddenLevelsData data, string name, ConditionTaskData step)
    {
        if (data.GetLevelData(step) is not { } level)
        {
            yield return $"{name}: there is no level {step.LevelId}";
            yield break;
        }

        if (step.PresetIndex is < 1 or > 3)
        {
            yield return $"{name}: there is no layout {step.PresetIndex}";
            yield break;
        }

        var presets = level.AllPresets().ToList();
        foreach (var mode in (ScreenMode[])[ScreenMode.Phone, ScreenMode.Tablet])
        {
            var preset = presets[(mode == ScreenMode.Tablet ? 3 : 0) + step.PresetIndex - 1];
            foreach (var task in step.ConditionData.ConditionTasksList.Where(task => !preset.Any(thing =>
                thing.IsOnField && string.Equals(thing.PreviewSpriteId, task, StringComparison.OrdinalIgnoreCase))))
            {
                yield return $"{name} ({mode}): nothing in layout {step.PresetIndex} is {task}";
            }
        }
    }

    private static bool Overlap(Rect a, Rect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
