using Plumfeld.Engine.Motion;
using Plumfeld.Engine.Nodes;

namespace Plumfeld.Engine.Skeletons;

/// <summary>Shows a rig and plays its clips. The rig's origin is the node's pivot.</summary>
public partial class Skeleton : Node
{
    // Frames are summed from floats: without this, sixty of them might fall just short of a second.
    private const double Tolerance = 1e-4;

    private readonly BonePose[] _pose;
    private readonly BonePose[] _fadingFrom;
    private Clip? _clip;
    private double _time;
    private float _fade;
    private Action? _ended;

    /// <summary>Shows a rig that is at hand without a download.</summary>
    public Skeleton(string rigId)
        : this(Rig.Read(Stage.Current.Content, rigId))
    {
    }

    public Skeleton(Rig rig)
    {
        Rig = rig;
        (_pose, _fadingFrom) = (new BonePose[rig.Bones.Length], new BonePose[rig.Bones.Length]);
        _parts = [.. rig.Bones.Select(bone => new Part(bone, Invalidate))];
        Place(seconds: 0);
    }

    public Rig Rig { get; }

    /// <summary>The clip that was played last, until it is stopped.</summary>
    public string? Playing { get; private set; }

    /// <summary>Plays a clip from its start. Unless it loops, the skeleton then stays in its last pose.</summary>
    /// <param name="fade">How many seconds the present pose takes to give way to the clip.</param>
    /// <param name="ended">Called when the clip has run out, unless it was stopped or another was played.</param>
    public void Play(string clip, float fade = 0, Action? ended = null)
    {
        (_clip, Playing, _time, _fade, _ended) = (Rig.ClipNamed(clip), clip, 0, fade, ended);
        _pose.CopyTo(_fadingFrom, 0);
        Pose(_clip, seconds: 0);
    }

    /// <summary>Freezes the present pose.</summary>
    public void Stop() => (_clip, Playing, _ended) = (null, null, null);

    protected override void OnEnabled() => WhileActive.EveryFrame(Advance);

    private void Advance()
    {
        if (_clip is not { } clip)
        {
            return;
        }

        _time += Stage.Time.Delta;
        Pose(clip, Stage.Time.Delta);
        if (!clip.Loops && _time + Tolerance >= clip.Seconds && _ended is { } ended)
        {
            _ended = null;

            // Guarded here, or a listener's error would end the frame routine and freeze the figure for good.
            Stage.Journal.Guard(ended);
        }
    }

    private void Pose(Clip clip, float seconds)
    {
        Array.Clear(_pose);
        clip.AddTo(_pose, (float)(clip.Loops ? _time % clip.Seconds : Math.Min(_time, clip.Seconds)), weight: 1);
        if (_time < _fade)
        {
            var share = Ease.InOutSine.At((float)_time / _fade);
            for (var i = 0; i < _pose.Length; i++)
            {
                _pose[i] = Rig.Bones[i].Between(_fadingFrom[i], _pose[i], share);
            }
        }

        Place(seconds);
    }
}
