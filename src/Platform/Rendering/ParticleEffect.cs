namespace Blockyard.Platform;

/// <summary>
/// A simple particle effect: a steady stream (<see cref="Rate"/> per second while playing) and/or a
/// burst of <see cref="BurstCount"/> at play, or bursts anywhere in the world (<see cref="EmitAt"/>), so
/// one effect can serve every hit of a battle. Particles live in a fixed pool that never grows past
/// <see cref="MaxParticles"/>, simulated here so the headless game and the window agree on what is
/// alive. Their chance comes from the engine's looks random, never from the one battles are seeded with.
/// </summary>
public sealed class ParticleEffect : Component
{
    /// <summary>Smoke puffs widen steadily to this multiple of their start size by the end of their life.</summary>
    public const float SmokeGrowth = 2.5f;

    private Particle[] _pool = [];
    private int _alive;
    private float _emitDebt;
    private float _playTime;

    public ParticleKind Kind { get; set; } = ParticleKind.Smoke;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = new(1f, 1f, 1f, 0f);

    public float Rate { get; set; }

    public int BurstCount { get; set; } = 12;

    /// <summary>How long the effect emits after it starts; 0 or less emits until stopped.</summary>
    public float Duration { get; set; } = 0.5f;

    public float Lifetime { get; set; } = 0.8f;

    public float Speed { get; set; } = 2f;

    public float Size { get; set; } = 0.25f;

    public float Gravity { get; set; }

    /// <summary>A steady push on every particle, in units per second squared: the breeze smoke leans in.</summary>
    public Vec3 Wind { get; set; }

    /// <summary>Random spread of the start position around the object.</summary>
    public float Radius { get; set; } = 0.2f;

    public int MaxParticles { get; set; } = 64;

    public bool PlayOnEnable { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int AliveCount => _alive;

    public ReadOnlySpan<Particle> Alive => _pool.AsSpan(0, _alive);

    public void Play()
    {
        IsPlaying = true;
        _playTime = 0f;
        _emitDebt = 0f;
        Emit(BurstCount);
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => _alive = 0;

    public void Emit(int count) => EmitAt(Transform.Position, count);

    /// <summary>Up to <paramref name="count"/> particles around <paramref name="origin"/>; a full pool takes no more.</summary>
    public void EmitAt(Vec3 origin, int count)
    {
        var room = Math.Max(1, MaxParticles);
        if (_pool.Length != room)
            Array.Resize(ref _pool, room);
        var random = Engine.LooksRandom;
        for (var i = 0; i < count && _alive < _pool.Length; i++)
        {
            var direction = random.InsideUnitSphere();
            if (Kind != ParticleKind.Burst)
                direction.Y = Math.Abs(direction.Y) + 0.5f;
            var size = Size * random.Range(0.7f, 1.3f);
            _pool[_alive++] = new Particle
            {
                Position = origin + random.InsideUnitSphere() * Radius,
                Velocity = direction * Speed,
                Lifetime = Lifetime * random.Range(0.7f, 1.2f),
                Size = size,
                StartSize = size,
            };
        }
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        _alive = 0;
    }

    internal override void ResetAfterCopy()
    {
        _pool = [];
        _alive = 0;
        IsPlaying = false;
    }

    internal override void OnAnimate(float deltaTime)
    {
        if (IsPlaying)
        {
            _playTime += deltaTime;
            if (Duration > 0f && _playTime >= Duration)
                IsPlaying = false;
            else if (Rate > 0f)
            {
                _emitDebt += Rate * deltaTime;
                var whole = (int)_emitDebt;
                _emitDebt -= whole;
                Emit(whole);
            }
        }
        // Growth follows the particle's age, so a puff ends the same size at any frame rate.
        var growth = Kind == ParticleKind.Smoke ? SmokeGrowth - 1f : 0f;
        for (var i = 0; i < _alive;)
        {
            ref var p = ref _pool[i];
            p.Age += deltaTime;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_alive];
                continue;
            }
            p.Velocity += (Wind - new Vec3(0f, Gravity, 0f)) * deltaTime;
            p.Position += p.Velocity * deltaTime;
            p.Size = p.StartSize * (1f + growth * p.Life01);
            i++;
        }
    }
}
