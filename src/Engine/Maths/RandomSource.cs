using System.Numerics;

namespace Difframa.Engine;

/// <summary>A seedable random source; the host owns one so a run can be replayed exactly.</summary>
public sealed class RandomSource
{
    private Random random;

    public RandomSource(int seed) { random = new Random(seed); Seed = seed; }

    public int Seed { get; private set; }

    public void Reseed(int seed) { random = new Random(seed); Seed = seed; }

    /// <summary>A float in [0, 1].</summary>
    public float Value => (float)random.NextDouble();

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * (float)random.NextDouble();

    /// <summary>An int in [min, max) (max exclusive, as for list indexes).</summary>
    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public bool Chance(float probability) => random.NextDouble() < probability;

    public Vector3 OnUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f), a = Range(0f, MathF.Tau), r = MathF.Sqrt(1 - z * z);
            return new Vector3(r * MathF.Cos(a), r * MathF.Sin(a), z);
        }
    }

    public Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public Vector2 InsideUnitCircle
    {
        get
        {
            float a = Range(0f, MathF.Tau), r = MathF.Sqrt(Value);
            return new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
    }
}
