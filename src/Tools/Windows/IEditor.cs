namespace Plumfeld.Tools.Windows;

/// <summary>A screen whose edits last only once it saves them. Its window asks before closing on unsaved ones.</summary>
public interface IEditor
{
    bool HasUnsavedEdits { get; }

    /// <summary>
    /// Writes the edits, after any save still running, and answers once they are written whether they were kept; one
    /// that fails says why on the screen.
    /// </summary>
    Task<bool> Save();
}
