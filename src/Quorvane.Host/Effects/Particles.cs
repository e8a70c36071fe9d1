namespace Quorvane.Host;

/// <summary>
/// Sparkles, confetti, smoke and rain. Particles live in the node's space, so they move and scale with it, and they
/// vanish when it is deactivated. Curves and colours run over a particle's life, from 0 to 1.
/// </summary>
public sealed class Particles : Graphic
{
    private static readonly Curve FadeInAndOut = Curve.Parse("0 0, 0.1 1, 0.6 1, 1 0");

    public bool PlayOnEnable = true;

    /// <summary>The seconds for which particles are born, or between bursts when looping.</summary>
    public float Duration = 1;

    public bool Loop;

    /// <summary>Begins a loop as if it had long been running.</summary>
    public bool Prewarm;

    public bool RealTime;

    /// <summary>Particles a second.</summary>
    public float Rate;

    /// <summary>Particles born at once, at the start of each round.</summary>
    public int Burst;

    /// <summary>No more are born while this many live.</summary>
    public int Limit = 300;

    /// <summary>The size of the rectangle, round the pivot, that particles are born in.</summary>
    public Vector2 Area;

    public Interval Lifetime = new(1, 1);
    public Interval Speed = new(100, 200);

    /// <summary>Degrees anticlockwise from the right.</summary>
    public float Direction = 90;

    /// <summary>The whole width, in degrees, of the fan round <see cref="Direction"/>.</summary>
    public float Spread = 360;

    public Vector2 Gravity;

    /// <summary>How quickly the air slows a particle; at 1 it loses about two thirds of its speed in a second.</summary>
    public float Drag;

    /// <summary>The longer side at birth.</summary>
    public Interval Size = new(30, 30);

    public Interval Rotation;

    /// <summary>Degrees a second.</summary>
    public Interval Spin;

    /// <summary>Each particle shows one of these; with none it is a soft dot.</summary>
    public Sprite[] Sprites = [];

    /// <summary>Each particle is tinted with one of these.</summary>
    public Color[] Colors = [];

    public Color[] ColorOverLife = [];
    public Curve? SizeOverLife;
    public Curve AlphaOverLife = FadeInAndOut;

    private readonly List<Particle> mParticles = [];
    private Rect mBounds;

    // Seconds on this emitter's own clock.
    private double mNow;
    private double mBegan;
    private double mNextBirth;
    private double mNextBurst;

    public bool IsEmitting { get; private set; }

    /// <summary>How many particles live.</summary>
    public int Count => mParticles.Count;

    protected internal override Rect DrawBounds => mBounds;

    /// <summary>Begins a new round. Particles of an earlier one live on.</summary>
    public void Play()
    {
        IsEmitting = true;
        mBegan = mNextBirth = mNextBurst = mNow - (Prewarm && Loop ? Lifetime.Max : 0);
        Advance(0);
    }

    /// <summary>Lets no more be born; those that live fade out in their own time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => mParticles.Clear();

    protected internal override void Draw(Painter painter)
    {
        if (mParticles.Count == 0)
        {
            return;
        }

        var (canvas, brushes) = (painter.Canvas, EffectBrushes.Current);
        foreach (var particle in mParticles)
        {
            var (sprite, age) = (particle.Sprite ?? brushes.Dot, AgeOf(particle));
            var life = age / particle.Lifetime;
            var color = painter.Color * particle.Color * ColorAt(life);
            var size = sprite.Size * (SizeOf(particle) / Math.Max(sprite.Size.X, sprite.Size.Y));
            painter.Paint.Color = color.WithAlpha(color.A * AlphaOverLife.Evaluate(life)).ToSkia();
            painter.Paint.ColorFilter = painter.Tints.For(EffectBrushes.Coarse(color));
            canvas.Save();
            canvas.Translate(Painter.ToSkia(PositionOf(particle)));
            canvas.RotateDegrees(-(particle.Rotation + (particle.Spin * age)));
            sprite.Draw(painter, Painter.ToSkia(Rect.Around(Vector2.Zero, size)), turned: true);
            canvas.Restore();
        }

        painter.Paint.ColorFilter = null;
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable && !IsEmitting)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsEmitting || mParticles.Count > 0)
        {
            Advance(RealTime ? Time.RealDelta : Time.Delta);
        }
    }

    protected override void OnDisable()
    {
        Stop();
        Clear();
    }

    private void Advance(float seconds)
    {
        mNow += seconds;
        var kept = 0;
        for (var i = 0; i < mParticles.Count; i++)
        {
            if (AgeOf(mParticles[i]) < mParticles[i].Lifetime)
            {
                mParticles[kept++] = mParticles[i];
            }
        }

        mParticles.RemoveRange(kept, mParticles.Count - kept);
        if (IsEmitting)
        {
            Emit();
        }

        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var particle in mParticles)
        {
            var (position, reach) = (PositionOf(particle), new Vector2(SizeOf(particle)));
            (min, max) = (Vector2.Min(min, position - reach), Vector2.Max(max, position + reach));
        }

        mBounds = Rect.Between(min, max);
    }

    /// <summary>Each particle gets the very moment that it was due, so a stream is even at any frame rate.</summary>
    private void Emit()
    {
        // After a long pause there is no catching up on those that would be dead by now.
        var (oldest, end) = (mNow - Lifetime.Max, Loop ? double.MaxValue : mBegan + Duration);
        mNextBirth = Rate > 0 ? Math.Max(mNextBirth, oldest) : mNow;
        while (Rate > 0 && mNextBirth <= mNow && mNextBirth < end)
        {
            Bear(mNextBirth);
            mNextBirth += 1.0 / Rate;
        }

        while (Burst > 0 && mNextBurst <= mNow)
        {
            for (var i = 0; i < Burst && mNextBurst > oldest; i++)
            {
                Bear(mNextBurst);
            }

            mNextBurst += Loop && Duration > 0 ? Duration : double.PositiveInfinity;
        }

        IsEmitting = mNow < end;
    }

    private void Bear(double birth)
    {
        var lifetime = CosmeticRandom.Within(Lifetime);
        if (mParticles.Count >= Limit || mNow - birth >= lifetime)
        {
            return;
        }

        var (sin, cos) = float.SinCos(float.DegreesToRadians(Direction + (Spread * Jitter())));
        var velocity = new Vector2(cos, sin) * CosmeticRandom.Within(Speed);
        mParticles.Add(new Particle(birth, lifetime, Area * new Vector2(Jitter(), Jitter()), velocity, CosmeticRandom.Within(Size))
        {
            Rotation = CosmeticRandom.Within(Rotation),
            Spin = CosmeticRandom.Within(Spin),
            Sprite = Sprites is [] ? null : Sprites[CosmeticRandom.Index(Sprites.Length)],
            Color = Colors is [] ? Color.White : Colors[CosmeticRandom.Index(Colors.Length)],
        });

        static float Jitter() => CosmeticRandom.Between(-0.5f, 0.5f);
    }

    private float AgeOf(in Particle particle) => (float)(mNow - particle.Birth);

    private float SizeOf(in Particle particle) =>
        particle.Size * Math.Max(0, SizeOverLife?.Evaluate(AgeOf(particle) / particle.Lifetime) ?? 1);

    private Color ColorAt(float life) =>
        ColorOverLife is [] ? Color.White : Color.Along(ColorOverLife, life * (ColorOverLife.Length - 1));

    private Vector2 PositionOf(in Particle particle)
    {
        var age = AgeOf(particle);
        var coasted = Drag > 0 ? (1 - Math.Exp(-Drag * (double)age)) / Drag : age;
        var fallen = Drag > 0 ? (age - coasted) / Drag : age * age / 2;
        return particle.Origin + (particle.Velocity * (float)coasted) + (Gravity * (float)fallen);
    }
}
