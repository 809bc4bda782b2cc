namespace Plumfeld.Core.Storage;

/// <summary>
/// Texts and numbers by key, saved as they are set: a writer puts each change on the disk while the frame goes on. A
/// value of another type reads as the default.
/// </summary>
public sealed class Preferences
{
    private readonly SaveFile _file;
    private readonly Action _commit;

    internal Preferences(SaveFile file, Action commit) => (_file, _commit) = (file, commit);

    public bool Contains(string key) => Get(key) is not null;

    public string GetString(string key, string defaultValue = "") => Get(key) as string ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        Get(key) is long value and >= int.MinValue and <= int.MaxValue ? (int)value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Get(key) is double value ? (float)value : defaultValue;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (long)value);

    /// <summary>SQLite cannot hold "not a number": that unsets the key.</summary>
    public void SetFloat(string key, float value) => Set(key, float.IsNaN(value) ? null : (double)value);

    public void Delete(string key) => Set(key, null);

    public void Clear()
    {
        foreach (var key in _file.Contents.Prefs.Keys.ToList())
        {
            _file.Change(Table.Prefs, key, null);
        }

        _commit();
    }

    private object? Get(string key) => _file.Contents.Prefs.GetValueOrDefault(key);

    private void Set(string key, object? value)
    {
        _file.Change(Table.Prefs, key, value);
        _commit();
    }
}
