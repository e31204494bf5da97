namespace Pathway.Ui.Platform;

/// <summary>Silent audio: sources keep their settings and report playing while a looping clip plays or a delayed
/// start is pending; a one-shot clip ends at once (its length is unknown without a decoder).</summary>
public sealed class NullAudio : IAudio
{
    private readonly List<Source> _sources = [];

    /// <inheritdoc/>
    public bool IsAvailable => false;

    /// <inheritdoc/>
    public IAudioSource CreateSource()
    {
        var s = new Source();
        _sources.Add(s);
        return s;
    }

    /// <inheritdoc/>
    public void Update(float dt)
    {
        foreach (var s in _sources)
        {
            s.Tick(dt);
        }
    }

    private sealed class Source : IAudioSource
    {
        private float _delay = -1;
        private bool _looping;

        public AudioClip? Clip { get; set; }

        public bool Loop { get; set; }

        public float Volume { get; set; } = 1;

        public bool IsPlaying => _delay >= 0 || _looping;

        public void Play(float delaySeconds = 0)
        {
            if (Clip == null)
            {
                return;
            }

            if (delaySeconds > 0)
            {
                _delay = delaySeconds;
            }
            else
            {
                Start();
            }
        }

        public void Stop()
        {
            _delay = -1;
            _looping = false;
        }

        public void Tick(float dt)
        {
            if (_delay < 0)
            {
                return;
            }

            _delay -= dt;
            if (_delay <= 0)
            {
                Start();
            }
        }

        private void Start()
        {
            _delay = -1;
            _looping = Loop;
        }
    }
}
