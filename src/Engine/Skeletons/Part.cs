using Plumfeld.Engine.Content;
using Plumfeld.Engine.Drawing;

namespace Plumfeld.Engine.Skeletons;

/// <summary>One bone of one skeleton: where it is now, and the picture that it shows.</summary>
public sealed class Part
{
    private readonly Bone _bone;
    private readonly Action _changed;
    private Cutout[] _cutouts = [];
    private Cutout? _held;
    private float _heldFor;
    private float _heldFade;
    private Follower.Weight _weight;
    private Matrix3x2 _matrix;
    private float _fade;
    private int _picture;

    internal Part(Bone bone, Action changed)
    {
        (_bone, _changed) = (bone, changed);
        Wear(null);
    }

    /// <summary>A picture from outside the rig that moves with the bone.</summary>
    public Sprite? Held => _held?.Sprite;

    /// <summary>The joint, in the skeleton's space.</summary>
    public Vector2 Position => Vector2.Transform(_bone.Joint, _matrix);

    /// <summary>How strongly the pose shows the part, from 0 to 1.</summary>
    public float Opacity => Math.Clamp(_fade, 0, 1);

    /// <param name="fade">How many seconds of playing the picture takes to fade in.</param>
    public void Hold(Sprite? picture, float fade = 0)
    {
        (_held, _heldFor, _heldFade) = (picture is null ? null : new Cutout(picture, _bone), 0, fade);
        _changed();
    }

    internal void Wear(SpriteAtlas? material) =>
        _cutouts = [.. _bone.Pictures.Select(picture => new Cutout(material?.VariantOf(picture) ?? picture, _bone))];

    internal void Place(in BonePose pose, Part[] all, float seconds)
    {
        var parent = all.ElementAtOrDefault(_bone.Parent);
        _matrix = pose.About(_bone.Joint) * (parent?._matrix ?? Matrix3x2.Identity);
        _fade = ((_bone.IsHidden ? 0 : 1) + pose.Fade) * (parent?.Opacity ?? 1);
        _picture = pose.Picture;
        _heldFor += seconds;
        if (all.ElementAtOrDefault(_bone.Rides) is { } carrier)
        {
            var carried = pose with { Move = carrier._bone.Joint - _bone.Joint };
            _matrix = Matrix3x2.Lerp(_matrix, carried.About(_bone.Joint) * carrier._matrix, pose.Ride);
        }

        if (all.ElementAtOrDefault(_bone.Reaches) is { } reached && Matrix3x2.Invert(_matrix, out var toRest))
        {
            _matrix = Stretch(reached._bone.Joint, Vector2.Transform(reached.Position, toRest)) * _matrix;
        }

        if (_bone.Follower is { } follower)
        {
            var trail = follower.Trail(ref _weight, Position, Vector2.Transform(follower.Tip, _matrix), seconds);
            _matrix *= Matrix3x2.CreateRotation(trail, Position);
        }
    }

    internal void Draw(Painter painter)
    {
        // Those that do not show are drawn invisibly, so that their bitmaps are ready for the frame of a swap.
        for (var i = 0; i < _cutouts.Length; i++)
        {
            _cutouts[i].Draw(painter, _matrix, i == _picture ? Opacity : 0);
        }

        _held?.Draw(painter, _matrix, _heldFor < _heldFade ? Opacity * _heldFor / _heldFade : Opacity);
    }

    internal bool Contains(Vector2 point) =>
        _bone.IsSolid && Opacity > 0 && _cutouts.Length > 0 && _cutouts[_picture].Contains(point, _matrix);

    /// <summary>Turns about the joint and stretches lengthwise, so that one point comes to lie on another.</summary>
    private Matrix3x2 Stretch(Vector2 from, Vector2 to)
    {
        var (before, after) = (from - _bone.Joint, to - _bone.Joint);
        if (before == after)
        {
            // Exactly, so that a limb at rest is copied to the screen rather than warped.
            return Matrix3x2.Identity;
        }

        return Matrix3x2.CreateRotation(-MathF.Atan2(before.Y, before.X), _bone.Joint)
            * Matrix3x2.CreateScale(after.Length() / before.Length(), 1, _bone.Joint)
            * Matrix3x2.CreateRotation(MathF.Atan2(after.Y, after.X), _bone.Joint);
    }
}
