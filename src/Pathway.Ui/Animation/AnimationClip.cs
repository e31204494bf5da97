using System.Numerics;
using Pathway.Ui.Nodes;

namespace Pathway.Ui.Animation;

/// <summary>A code-defined animation: tracks of keyframes, each driving one float through a setter.
/// A looping clip repeats; a one-shot clip holds its last values and may hand over to a next state.</summary>
public sealed class AnimationClip
{
    private readonly List<(Action<float> Setter, Keyframe[] Keys)> _tracks = [];

    /// <summary>Creates a clip of the given length in seconds.</summary>
    public AnimationClip(float length, bool loop = false)
    {
        Length = float.IsFinite(length) ? Math.Max(0, length) : 0;
        Loop = loop;
    }

    /// <summary>Length in seconds.</summary>
    public float Length { get; }

    /// <summary>Whether the clip repeats.</summary>
    public bool Loop { get; }

    /// <summary>State to switch to when a one-shot clip ends (null = stay).</summary>
    public string? Next { get; init; }

    /// <summary>Adds a track driving a setter through keyframes (sorted by time).</summary>
    public AnimationClip Track(Action<float> setter, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(setter);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A track needs at least one keyframe.", nameof(keys));
        }

        _tracks.Add((setter, keys.OrderBy(k => k.Time).ToArray()));
        return this;
    }

    /// <summary>Adds a z-rotation track for a node.</summary>
    public AnimationClip Rotation(Node node, params Keyframe[] keys) => Track(v => node.LocalRotation = v, keys);

    /// <summary>Adds a uniform scale track for a node.</summary>
    public AnimationClip Scale(Node node, params Keyframe[] keys) => Track(v => node.LocalScale = new Vector2(v), keys);

    /// <summary>Adds an anchored-x track for a node.</summary>
    public AnimationClip AnchoredX(Node node, params Keyframe[] keys) =>
        Track(v => node.AnchoredPosition = node.AnchoredPosition with { X = v }, keys);

    /// <summary>Adds an anchored-y track for a node.</summary>
    public AnimationClip AnchoredY(Node node, params Keyframe[] keys) =>
        Track(v => node.AnchoredPosition = node.AnchoredPosition with { Y = v }, keys);

    /// <summary>Adds a group-alpha track for a node.</summary>
    public AnimationClip Alpha(Node node, params Keyframe[] keys) => Track(v => node.Alpha = v, keys);

    /// <summary>Applies every track at a time in seconds (clamped to the clip).</summary>
    public void Evaluate(float time)
    {
        foreach (var (setter, keys) in _tracks)
        {
            setter(Sample(keys, time));
        }
    }

    private static float Sample(Keyframe[] keys, float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 0; i < keys.Length - 1; i++)
        {
            var a = keys[i];
            var b = keys[i + 1];
            if (time < b.Time)
            {
                var span = b.Time - a.Time;
                var t = span <= 0 ? 1 : (time - a.Time) / span;
                return a.Value + ((b.Value - a.Value) * Easing.Evaluate(a.Ease, t));
            }
        }

        return keys[^1].Value;
    }
}
