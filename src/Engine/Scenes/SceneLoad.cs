namespace Plumfeld.Engine.Scenes;

/// <summary>A scene on its way on top of the others. It is built first, and starts once it may.</summary>
public sealed class SceneLoad
{
    /// <summary>How far <see cref="Progress"/> goes while the built scene waits to be let in.</summary>
    public const float Held = 0.9f;

    internal SceneLoad()
    {
    }

    /// <summary>0 until the scene is built, <see cref="Held"/> while it waits, and 1 once it runs.</summary>
    public float Progress { get; internal set; }

    /// <summary>True once the scene runs, or once it has failed or been dropped.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>While false, a built scene waits off the screen, uninitialised.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Ends when the load does, with the error of a scene that could not be built.</summary>
    public Task Completion { get; internal set; } = Task.CompletedTask;
}
