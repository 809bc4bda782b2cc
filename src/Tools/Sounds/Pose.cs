namespace Plumfeld.Tools.Sounds;

/// <summary>A throat and mouth at one moment. Pitch and formants are in hertz, the rest from 0 to 1.</summary>
public readonly record struct Pose(float Pitch, Vector2 Formants, float Voice, float Breath, float Growl)
{
    public Pose Towards(Pose other, float amount) => new(
        float.Lerp(Pitch, other.Pitch, amount),
        Vector2.Lerp(Formants, other.Formants, amount),
        float.Lerp(Voice, other.Voice, amount),
        float.Lerp(Breath, other.Breath, amount),
        float.Lerp(Growl, other.Growl, amount));
}
