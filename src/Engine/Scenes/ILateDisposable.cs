namespace Plumfeld.Engine.Scenes;

/// <summary>A service or controller with something to undo after its container has disposed everything else.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
