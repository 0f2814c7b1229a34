namespace Korvane.Engine;

/// <summary>
/// A puff of particles that fly out from the object, slow down and shrink away. It plays whenever it is enabled. Its
/// scatter comes from a hash, not from the game's generator, so effects never change what a seed plays.
/// </summary>
public sealed class ParticleBurst : Renderer, ITinted
{
    private float _startedAt;

    public int Count { get; set; } = 7;

    /// <summary>In seconds.</summary>
    public float Lifetime { get; set; } = 0.4f;

    /// <summary>How far the fastest particle flies, in local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The width of the largest particle at its birth.</summary>
    public float ParticleSize { get; set; } = 0.18f;

    public Color Color { get; set; } = Color.White;

    /// <summary>What a particle looks like; a dot when there is none.</summary>
    public Sprite? Sprite { get; set; }

    public bool IsPlaying => IsRunning && Time.Now - _startedAt < Lifetime;

    public void Play() => _startedAt = Time.Now;

    protected internal override void Draw(Painter painter)
    {
        if (!IsPlaying)
        {
            return;
        }

        var progress = (Time.Now - _startedAt) / Lifetime;
        var flown = Radius * (1f - MathF.Pow(1f - progress, 3f));
        var turn = Scatter(-1);
        for (var i = 0; i < Count; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * (turn + ((i + (0.6f * Scatter(3 * i))) / Count)));
            var center = new Vector2(cos, sin) * flown * float.Lerp(0.55f, 1f, Scatter((3 * i) + 1));
            var size = ParticleSize * float.Lerp(0.6f, 1f, Scatter((3 * i) + 2)) * (1f - (progress * progress));
            if (Sprite is null)
            {
                painter.FillCircle(center, size / 2f, Color);
            }
            else
            {
                painter.DrawSprite(Sprite, Rect.Around(center, Sprite.ArtSize * (size / Sprite.ArtSize.X)), Color);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Play();
    }

    /// <summary>A number from 0 to 1 that is the same throughout one playing.</summary>
    private float Scatter(int index)
    {
        var bits = BitConverter.SingleToUInt32Bits(_startedAt) + ((uint)index * 0x9e3779b9);
        bits = (bits ^ (bits >> 16)) * 0x85ebca6b;
        bits = (bits ^ (bits >> 13)) * 0xc2b2ae35;
        return (bits >> 8) / (float)(1 << 24);
    }
}
