using System.Numerics;
using Difframa.Engine;

namespace Difframa.Content.Menu.Ship;

/// <summary>
/// The shape of the menu ship in metres, its centre on the origin at the waterline, bow towards
/// +Z. The hull, the decks and the walker's colliders all read these, so the walls stand where
/// the painted bulwarks are.
/// </summary>
public static class ShipDimensions
{
    public const float MainDeckY = 1.6f;
    public const float QuarterDeckY = 2.4f;
    public const float SternZ = -10f;
    /// <summary>Where the quarterdeck ends and the stairs go down to the main deck.</summary>
    public const float QuarterFrontZ = -5f;
    /// <summary>Where the two sides of the hull meet at the stem.</summary>
    public const float StemZ = 10.8f;
    public const float MaxHalfBeam = 3f;
    public const float BulwarkThickness = 0.14f;
    /// <summary>The solid bulwark's top above the deck; posts and a cap rail rise to a metre.</summary>
    public const float BulwarkHeight = 0.55f;
    public const float RailHeight = 1f;
    public const float MainMastZ = 0.5f;
    public const float ForeMastZ = 5.8f;

    /// <summary>The stairs from the quarterdeck: x from the inner handrail out to the hull, on both sides.</summary>
    public const float StairInnerX = 1.6f;
    public const float StairRise = 0.2f;
    public const float StairTread = 0.45f;
    public const int StairSteps = 4;

    /// <summary>The captain's spot on the quarterdeck, feet on the planks.</summary>
    public static readonly Vector3 SpawnPosition = new(0, QuarterDeckY, -7.5f);

    public static float DeckY(float z) => z < QuarterFrontZ ? QuarterDeckY : MainDeckY;

    /// <summary>The widest half-beam of the hull at z.</summary>
    public static float HalfBeam(float z)
    {
        if (z >= 0)
        {
            float t = Math.Clamp(z / StemZ, 0f, 1f);
            return MaxHalfBeam * MathF.Pow(MathF.Max(0f, 1f - t * t), 0.75f);
        }
        float s = Math.Clamp(-z / -SternZ, 0f, 1f);
        return MaxHalfBeam * (1f - 0.22f * s * s);
    }

    /// <summary>Top of the solid bulwark: a gentle sheer rising to the bow, a step up round the quarterdeck.</summary>
    public static float BulwarkTop(float z)
    {
        float main = MainDeckY + BulwarkHeight + 0.5f * Sq(MathF.Max(0f, z) / StemZ);
        float quarter = QuarterDeckY + BulwarkHeight;
        return Mathf.Lerp(quarter, main, Smooth(QuarterFrontZ, QuarterFrontZ + 0.8f, z));
    }

    /// <summary>The keel line: deep amidships, rising into the stem and under the transom.</summary>
    public static float KeelY(float z)
    {
        float y = -1.05f;
        if (z > 6f) y += 1.9f * Sq((z - 6f) / (StemZ - 6f));
        if (z < -6f) y += 0.75f * MathF.Pow((-z - 6f) / 4f, 1.5f);
        return y;
    }

    // Half-width of a cross-section as a share of the half-beam, from the keel (0) to the bulwark top (1):
    // round bilge, widest a little above the waterline, a slight tumblehome at the top.
    private static readonly float[] ProfileS = { 0f, 0.08f, 0.18f, 0.3f, 0.42f, 0.55f, 0.68f, 0.8f, 0.9f, 1f };
    private static readonly float[] ProfileW = { 0.04f, 0.3f, 0.6f, 0.82f, 0.94f, 0.99f, 1f, 0.985f, 0.965f, 0.94f };

    public static float Profile(float s)
    {
        s = Math.Clamp(s, 0f, 1f);
        for (int i = 1; i < ProfileS.Length; i++)
            if (s <= ProfileS[i])
            {
                float t = (s - ProfileS[i - 1]) / (ProfileS[i] - ProfileS[i - 1]);
                return Mathf.Lerp(ProfileW[i - 1], ProfileW[i], t);
            }
        return ProfileW[^1];
    }

    /// <summary>The hull's outer surface at (s along the section, z): x is the starboard side.</summary>
    public static Vector3 HullPoint(float s, float z)
    {
        float keel = KeelY(z), top = BulwarkTop(z);
        return new Vector3(HalfBeam(z) * Profile(s), keel + (top - keel) * s, z);
    }

    /// <summary>Half-width of the outer hull at height y.</summary>
    public static float OuterHalfWidth(float z, float y)
    {
        float keel = KeelY(z), top = BulwarkTop(z);
        return HalfBeam(z) * Profile((y - keel) / (top - keel));
    }

    /// <summary>Half-width of the open deck inside the bulwarks at height y.</summary>
    public static float InnerHalfWidth(float z, float y) => MathF.Max(0f, OuterHalfWidth(z, y) - BulwarkThickness / MathF.Max(0.35f, SideCos(z)));

    /// <summary>The furthest z of the main deck, where the inner faces of the bulwarks meet.</summary>
    public static float DeckEndZ
    {
        get
        {
            float z = 8f;
            while (z < StemZ && InnerHalfWidth(z + 0.02f, MainDeckY) > 0.06f) z += 0.02f;
            return z;
        }
    }

    // How square the side stands to the beam: near the stem the bulwark runs slanted, so its
    // thickness across the beam is larger than through the planks.
    private static float SideCos(float z)
    {
        float dx = (HalfBeam(z + 0.05f) - HalfBeam(z - 0.05f)) / 0.1f;
        return 1f / MathF.Sqrt(1f + dx * dx);
    }

    private static float Sq(float v) => v * v;

    private static float Smooth(float a, float b, float x)
    {
        float t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
