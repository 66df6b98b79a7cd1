using System.Runtime.InteropServices;

namespace Velkaris.Engine;

/// <summary>Where particles are born and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Inside the radius, outward.</summary>
    Sphere,

    /// <summary>On a disc of the radius, within the angle of +z.</summary>
    Cone,

    /// <summary>On a circle in the xz plane, outward.</summary>
    Ring,

    /// <summary>Inside the box, along +z.</summary>
    Box,
}

/// <summary>Emits and draws particles. A pair of numbers is a range to draw from; sizes and speeds follow the object's scale.</summary>
public sealed class ParticleEmitter : Renderer
{
    public float Duration = 1;
    public float Delay;
    public bool Loop;
    public bool PlayOnEnable = true;
    public bool UseUnscaledTime;
    public float PlaybackSpeed = 1;

    /// <summary>Particles at the start of each run.</summary>
    public int Burst;

    /// <summary>Particles a second.</summary>
    public float Rate;

    public int MaxParticles = 200;
    public EmitterShape Shape;
    public float Radius;
    public float Angle = 15;
    public Vector3 Box = Vector3.One;

    /// <summary>Otherwise the particles move with the object.</summary>
    public bool WorldSpace;

    public Vector2 Life = Vector2.One;
    public Vector2 Speed;
    public Vector2 Size = Vector2.One;
    public Vector2 Roll;
    public Vector2 Spin;

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag;

    public Facing Facing;

    /// <summary>A particle's width over its height.</summary>
    public float Stretch = 1;

    public Rect UV = Rect.Unit;
    public Colour Colour = Colour.White;
    public Gradient ColourOverLife = Gradient.White;
    public Curve SizeOverLife = Curve.One;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _isBurstDue;
    private bool _isPaused;
    private Vector3? _lastPosition;

    /// <summary>Whether it still emits.</summary>
    public bool IsPlaying { get; private set; }

    public int ParticleCount => _particles.Count;

    private protected override bool IsAnimated => true;

    /// <summary>Resumes after a pause, or else starts a run if none is going.</summary>
    public void Play()
    {
        if (!IsPlaying)
        {
            (IsPlaying, _isBurstDue, _time, _owed, _lastPosition) = (true, true, -Delay, 0, null);
        }

        _isPaused = false;
    }

    public void Pause() => _isPaused = true;

    /// <summary>Stops emitting; those in flight live on.</summary>
    public void Stop() => IsPlaying = _isPaused = false;

    public void Clear() => _particles.Clear();

    public override void Draw(DrawList list, Camera camera)
    {
        if (_particles.Count == 0 || SharedMaterial is null)
        {
            return;
        }

        var mesh = list.Batch(SharedMaterial, Node.Position, Block, Order);
        var scale = WorldSpace ? 1 : Node.WorldScale.X;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var age = particle.Age / particle.Life;
            var half = particle.Size * SizeOverLife.Evaluate(age) * scale / 2;
            var along = WorldSpace ? particle.Direction : Node.Rotation * particle.Direction;
            var (right, up) = SpriteRenderer.Axes(Facing, Node.Rotation, along, particle.Roll + particle.Spin * particle.Age, list);
            var position = WorldSpace ? particle.Position : Node.TransformPoint(particle.Position);
            mesh.AddQuad(position, right * half * Stretch, up * half, UV, Colour * ColourOverLife.Evaluate(age));
        }
    }

    protected override void OnEnable()
    {
        Clear();
        Stop();
        if (PlayOnEnable)
        {
            Play();
        }
    }

    private protected override void Advance(float seconds)
    {
        if (_isPaused)
        {
            return;
        }

        seconds = (UseUnscaledTime ? Time.UnscaledDelta : seconds) * PlaybackSpeed;
        MoveParticles(seconds);
        if (IsPlaying && (_time += seconds) >= 0)
        {
            EmitDue(seconds);
        }
    }

    private static float Pick(Vector2 range) => Dice.Cosmetic.Range(range.X, range.Y);

    private void MoveParticles(float seconds)
    {
        var particles = CollectionsMarshal.AsSpan(_particles);
        var decay = MathF.Exp(-Drag * seconds);
        var kept = 0;
        foreach (ref var particle in particles)
        {
            particle.Age += seconds;
            particle.Speed *= decay;
            particle.Position += particle.Direction * particle.Speed * seconds;
            if (particle.Age < particle.Life)
            {
                particles[kept++] = particle;
            }
        }

        CollectionsMarshal.SetCount(_particles, kept);
    }

    private void EmitDue(float seconds)
    {
        _owed += Rate * Quality.ParticleShare * seconds + (_isBurstDue ? MathF.Ceiling(Burst * Quality.ParticleShare) : 0);
        _isBurstDue = false;
        var count = (int)_owed;
        _owed -= count;
        if (FrameLoop.Painter is not null)
        {
            // Spread over the way flown since the last frame, so that a fast emitter leaves no gaps.
            var back = (_lastPosition ?? Node.Position) - Node.Position;
            _lastPosition = Node.Position;
            for (var i = 0; i < count && _particles.Count < MaxParticles; i++)
            {
                _particles.Add(MakeParticle(back * i / count));
            }
        }

        if (_time >= Duration)
        {
            (IsPlaying, _isBurstDue, _time) = (Loop, Loop, 0);
        }
    }

    private Particle MakeParticle(Vector3 worldOffset)
    {
        var dice = Dice.Cosmetic;
        var disc = dice.InsideUnitCircle;
        var direction = Shape switch
        {
            EmitterShape.Sphere => dice.OnUnitSphere,
            EmitterShape.Cone => Quaternion.Euler(-disc.Y * Angle, disc.X * Angle, 0) * Vector3.UnitZ,
            EmitterShape.Ring => new Vector3(disc.X, 0, disc.Y).Normalized,
            _ => Vector3.UnitZ,
        };
        var position = Shape switch
        {
            EmitterShape.Sphere => direction * Radius * dice.Value,
            EmitterShape.Cone => new Vector3(disc * Radius, 0),
            EmitterShape.Ring => direction * Radius,
            _ => (new Vector3(dice.Value, dice.Value, dice.Value) - new Vector3(0.5f)) * Box,
        };
        var scale = WorldSpace ? Node.WorldScale.X : 1;
        return new Particle
        {
            Position = WorldSpace ? Node.TransformPoint(position) + worldOffset : position,
            Direction = WorldSpace ? Node.Rotation * direction : direction,
            Speed = Pick(Speed) * scale,
            Size = Pick(Size) * scale,
            Life = MathF.Max(Pick(Life), Maths.Tiny),
            Roll = Pick(Roll),
            Spin = Pick(Spin),
        };
    }

    private record struct Particle(Vector3 Position, Vector3 Direction, float Speed, float Size, float Age, float Life, float Roll, float Spin);
}
