namespace Plumfeld.Engine.Input;

/// <summary>A node whose content glides on after a drag, until a finger lands on it.</summary>
internal interface IFlingTarget
{
    /// <summary>Stops the content, and answers whether it was too fast for the finger to be aimed at it.</summary>
    bool Catch();
}
