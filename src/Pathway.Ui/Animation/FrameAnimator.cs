using Pathway.Ui.Nodes;
using Pathway.Ui.Platform;

namespace Pathway.Ui.Animation;

/// <summary>Plays named states of an element ("Default", "Vibration", …). Each state is an
/// <see cref="AnimationClip"/>; playing a state restarts it and applies its first frame at once.
/// Advances in the behaviour step while the node is active.</summary>
public sealed class FrameAnimator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new(StringComparer.Ordinal);
    private AnimationClip? _clip;

    /// <summary>The state playing, or null.</summary>
    public string? CurrentState { get; private set; }

    /// <summary>Seconds into the current state.</summary>
    public float StateTime { get; private set; }

    /// <summary>Playback speed multiplier.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Names of the defined states.</summary>
    public IEnumerable<string> States => _states.Keys;

    /// <summary>Raised when a one-shot state reaches its end.</summary>
    public event Action<string>? StateFinished;

    /// <summary>Defines (or replaces) a state.</summary>
    public FrameAnimator AddState(string name, AnimationClip clip)
    {
        _states[name] = clip ?? throw new ArgumentNullException(nameof(clip));
        return this;
    }

    /// <summary>True when the state exists.</summary>
    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays a state from its start; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        if (!_states.TryGetValue(name, out var clip))
        {
            (Context?.Log ?? NullLog.Instance).Warn($"Animator on {NodeOrNull}: no state \"{name}\".");
            return;
        }

        CurrentState = name;
        _clip = clip;
        StateTime = 0;
        clip.Evaluate(0);
    }

    /// <inheritdoc/>
    protected override void Update(float dt)
    {
        var clip = _clip;
        if (clip == null)
        {
            return;
        }

        StateTime += dt * Speed;
        if (clip.Loop && clip.Length > 0)
        {
            StateTime %= clip.Length;
            clip.Evaluate(StateTime);
            return;
        }

        clip.Evaluate(Math.Min(StateTime, clip.Length));
        if (StateTime >= clip.Length)
        {
            var finished = CurrentState!;
            _clip = null;
            StateFinished?.Invoke(finished);
            if (clip.Next != null)
            {
                Play(clip.Next);
            }
        }
    }
}
