using System.Numerics;

namespace LittleHelpers.Engine.Rendering;

/// <summary>
/// Sprites shot out from the object: a steady rate and timed bursts, each particle flying with its
/// own speed under gravity and fading from the start to the end size and colour over its life.
/// Storage is allocated once for <see cref="maxParticles"/>; a running effect allocates nothing.
/// </summary>
public sealed partial class ParticleEffect : Component, ISortedDrawable
{
    public float duration = 5f;
    public bool looping = true;
    public bool playOnAwake = true;
    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;
    public List<Burst> bursts = new();
    /// <summary>Seconds, (min, max).</summary>
    public Vector2 startLifetime = new(1f, 1f);
    /// <summary>World units per second, (min, max).</summary>
    public Vector2 startSpeed = new(2f, 2f);
    /// <summary>Degrees, 90 = up, turned with the object.</summary>
    public float direction = 90f;
    /// <summary>Full width of the cone around <see cref="direction"/>, degrees.</summary>
    public float spread = 30f;
    /// <summary>Radius of the disc particles start in, world units (0 = the object's point).</summary>
    public float radius;
    /// <summary>Downward pull, world units per second squared.</summary>
    public float gravity;
    public float startSize = 0.2f;
    public float endSize = 0.2f;
    public Color startColor = Color.White;
    public Color endColor = Color.White;
    /// <summary>Start angle and spin, degrees and degrees per second, (min, max).</summary>
    public Vector2 startRotation;
    public Vector2 rotationSpeed;
    public Sprite? sprite;
    public string sortingLayerName = "Default";
    public int sortingOrder;
    public int maxParticles = 100;
    /// <summary>True: particles stay where they were emitted when the object moves. False: they move with it (positions are local).</summary>
    public bool simulateInWorld = true;

    private Particle[] _particles = Array.Empty<Particle>();
    private int _count;
    private float _time;
    private float _emitCarry;
    private bool _emitting;
    private bool _firstStep;

    public bool isPlaying => _emitting;
    public bool isEmitting => _emitting;
    /// <summary>Emitting, or with particles still in flight.</summary>
    public bool IsAlive => _emitting || _count > 0;
    public int particleCount => _count;
    /// <summary>Seconds since Play, within the current cycle for a looping effect.</summary>
    public float time => _time;

    /// <summary>The live particles, for drawing. Positions are world points when <see cref="simulateInWorld"/>, else local.</summary>
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    string ISortedDrawable.SortingLayerName => sortingLayerName;
    int ISortedDrawable.SortingOrder => sortingOrder;

    public Vector3 WorldPosition(in Particle p) => simulateInWorld ? p.position : Transform.TransformPoint(p.position);

    /// <summary>Starts emitting from the beginning; particles already flying carry on.</summary>
    public void Play()
    {
        if (HeldStillByCalm) return;
        EnsureStorage();
        _time = 0;
        _emitCarry = 0;
        _emitting = true;
        _firstStep = true;
    }

    /// <summary>
    /// Shoots <paramref name="count"/> particles at once from where the object is now, whether the
    /// effect is playing or not (a rub emits a few per hit).
    /// </summary>
    public void Emit(int count)
    {
        EnsureStorage();
        for (int i = 0; i < count; i++) Spawn();
    }

    /// <summary>Stops emitting; the particles in flight live out their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => _count = 0;

    protected internal override void OnEnable()
    {
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        _emitting = false;
        _count = 0;
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected override void OnCopied()
    {
        _particles = Array.Empty<Particle>();
        _count = 0;
        _emitting = false;
        bursts = new List<Burst>(bursts);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds: ages and moves the particles, then emits.</summary>
    public void Simulate(float dt)
    {
        if (dt < 0) dt = 0;
        if (_particles.Length != Math.Max(0, maxParticles)) EnsureStorage();
        Age(dt);
        if (_emitting) EmitOver(dt);
    }

    private void EnsureStorage()
    {
        int n = Math.Max(0, maxParticles);
        if (_particles.Length == n) return;
        var next = new Particle[n];
        _count = Math.Min(_count, n);
        Array.Copy(_particles, next, _count);
        _particles = next;
    }

    private void Age(float dt)
    {
        int i = 0;
        while (i < _count)
        {
            ref var p = ref _particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                _particles[i] = _particles[--_count]; // order does not matter for additive sprites this small
                continue;
            }
            p.velocity.Y -= gravity * dt;
            p.position += new Vector3(p.velocity * dt, 0);
            p.rotation += p.angularVelocity * dt;
            float t = p.age / p.lifetime;
            p.size = startSize + (endSize - startSize) * t;
            p.color = Color.Lerp(startColor, endColor, t);
            i++;
        }
    }

    private void EmitOver(float dt)
    {
        float from = _time, to = _time + dt;
        bool includeStart = _firstStep;
        _firstStep = false;
        float length = duration > 0 ? duration : 0;

        for (int b = 0; b < bursts.Count; b++)
        {
            var burst = bursts[b];
            // A cycle's first step covers its start, so bursts at 0 fire on every round.
            if ((includeStart || burst.time > from) && burst.time <= Math.Min(to, length))
                for (int k = 0, n = BurstCount(burst.count); k < n; k++) Spawn(BurstLifeScale);
        }

        float emitUntil = Math.Min(to, length);
        if (emitUntil > from && emissionRate > 0)
        {
            _emitCarry += emissionRate * (emitUntil - from);
            while (_emitCarry >= 1f)
            {
                _emitCarry -= 1f;
                Spawn();
            }
        }

        _time = to;
        if (_time < length) return;
        if (looping && length > 0)
        {
            _time -= length;
            _firstStep = true;
        }
        else _emitting = false;
    }

    private void Spawn(float lifeScale = 1f)
    {
        if (_count >= _particles.Length) return;
        var rnd = Runtime.Random;
        float angle = direction + rnd.Range(-spread / 2f, spread / 2f);
        Vector3 origin = Vector3.Zero;
        if (simulateInWorld)
        {
            angle += Transform.EulerAngles.Z;
            origin = Transform.Position;
        }
        if (radius > 0)
        {
            float a = rnd.Range(0f, MathF.Tau), r = radius * MathF.Sqrt(rnd.Value);
            origin += new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
        }
        float rad = angle * MathUtil.Deg2Rad;
        float speed = rnd.Range(startSpeed.X, startSpeed.Y);
        ref var p = ref _particles[_count++];
        p = new Particle
        {
            position = origin,
            velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed,
            lifetime = MathF.Max(1e-4f, rnd.Range(startLifetime.X, startLifetime.Y) * lifeScale),
            size = startSize,
            color = startColor,
            rotation = rnd.Range(startRotation.X, startRotation.Y),
            angularVelocity = rnd.Range(rotationSpeed.X, rotationSpeed.Y),
        };
    }
}
