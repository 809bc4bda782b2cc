namespace Plumfeld.Tools.Windows;

/// <summary>A screen whose edits last only once it saves them. Its window asks before closing on unsaved ones.</summary>
public interface IEditor
{
    bool HasUnsavedEdits { get; }

    /// <summary>Writes the edits, and answers whether they were kept; one that fails says why on the screen.</summary>
    bool Save();
}
