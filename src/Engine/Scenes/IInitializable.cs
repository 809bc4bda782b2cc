namespace Plumfeld.Engine.Scenes;

/// <summary>A service or controller that its container starts, in the order of binding, once all are made.</summary>
public interface IInitializable
{
    void Initialize();
}
