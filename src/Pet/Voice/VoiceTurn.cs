namespace Plumfeld.Pet.Voice;

/// <summary>What one turn of a conversation brought: the child's words, and the puppy's answer if it gave one.</summary>
public sealed record VoiceTurn(string Heard, string? Answer);
