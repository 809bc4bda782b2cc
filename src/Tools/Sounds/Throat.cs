namespace Plumfeld.Tools.Sounds;

/// <summary>Utters a call: a buzz of overtones and a hiss of breath, both shaped by the mouth's resonances.</summary>
public sealed class Throat
{
    private const float Step = 1f / Studio.SampleRate;
    private const float MuscleSeconds = 0.006f, TailSeconds = 0.05f;
    private const float HighestOvertone = 6000, OvertoneSlope = -0.45f;
    private const float LowWidth = 380, HighWidth = 700, HighShare = 0.8f, ChestShare = 0.08f;
    private const float WaverRate = 70, WaverDepth = 0.014f;
    private const float GrowlRate = 34, GrowlWaver = 0.3f;
    private const float BreathLevel = 3, HissSoftening = 0.3f, Headroom = 0.2f;

    // Seeded, so that the same call gives the same sound.
    private readonly Random _random = new(1);
    private readonly Resonator _low = new(LowWidth), _high = new(HighWidth);
    private float _phase, _growlPhase, _waver, _waverGoal, _hiss;

    public static float[] Utter(Call call)
    {
        var throat = new Throat();
        var samples = new float[(int)((call.Seconds + TailSeconds) * Studio.SampleRate)];
        var pose = call.At(0) with { Voice = 0, Breath = 0 };
        for (var i = 0; i < samples.Length; i++)
        {
            // Trailing the written pose rounds its corners, which would click.
            pose = pose.Towards(call.At(i * Step), Step / MuscleSeconds);
            samples[i] = throat.Next(pose) * Headroom;
        }

        return samples;
    }

    private static float Resonance(float frequency, float centre, float width) =>
        1 / (1 + MathF.Pow(2 * (frequency - centre) / width, 2));

    private float Next(Pose pose)
    {
        // A pitch held dead steady is heard as a beep, not as a creature.
        _waverGoal = _random.NextSingle() < WaverRate * Step ? Noise() : _waverGoal;
        _waver = float.Lerp(_waver, _waverGoal, Step / MuscleSeconds);
        _phase = (_phase + pose.Pitch * (1 + _waver * WaverDepth) * Step) % 1;
        _growlPhase = (_growlPhase + GrowlRate * (1 + _waver * GrowlWaver) * Step) % 1;

        var flutter = 1 - pose.Growl * MathF.Pow(float.SinPi(_growlPhase), 2);
        return (pose.Voice * Buzz(pose) + pose.Breath * Breathe(pose.Formants)) * flutter;
    }

    private float Buzz(Pose pose)
    {
        float sum = 0, power = 0;
        for (var overtone = 1; overtone * pose.Pitch < HighestOvertone; overtone++)
        {
            var frequency = overtone * pose.Pitch;
            var mouth = ChestShare + Resonance(frequency, pose.Formants.X, LowWidth)
                + HighShare * Resonance(frequency, pose.Formants.Y, HighWidth);
            var level = mouth * MathF.Pow(overtone, OvertoneSlope) * (1 - frequency / HighestOvertone);
            sum += level * float.SinPi(2 * overtone * _phase);
            power += level * level;
        }

        // Evened out, or the call would leap in loudness whenever an overtone crosses a resonance.
        return sum / MathF.Sqrt(power);
    }

    private float Breathe(Vector2 formants)
    {
        _hiss = float.Lerp(_hiss, Noise(), HissSoftening);
        return BreathLevel * (_low.Filter(_hiss, formants.X) + HighShare * _high.Filter(_hiss, formants.Y));
    }

    private float Noise() => 2 * _random.NextSingle() - 1;

    /// <summary>A state-variable band-pass, which stays steady while its centre moves.</summary>
    private sealed class Resonator(float width)
    {
        private float _below, _band;

        public float Filter(float input, float centre)
        {
            var (tuning, damping) = (2 * float.SinPi(centre * Step), width / centre);
            _below += tuning * _band;
            _band += tuning * (input - _below - damping * _band);
            return _band * damping;
        }
    }
}
