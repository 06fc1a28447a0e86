/*
 * Checks the help sphere that hints at an item: its fades, its removal, and how it moves toward
 * the two copies and shrinks in three steps. Sphere_scene places two bare objects as the copies,
 * instantiates the sphere template at a given point and calls set_start; tests then run the clock
 * to absolute times and read position, scale and visibility. Visibility is a float on the sphere's
 * material, and scale is measured against the template's diameter. The last test builds its own
 * scene, because it needs two spheres that share one material.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Engine;
using Difframa.Engine.Rendering;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.diorama;

[Collection(Support.GameStaticsCollection.Name)]
public class HelpSphereTests
{
    // Twenty frames a second: the sequence spans two minutes.
    private const double Step = 1.0 / 20.0;
    // Each recentre fades out and in again, half a second each; measure after it settled.
    private static readonly double[] After_step = { 21.5, 61.5, 121.5 };

    private sealed class Sphere_scene : IDisposable
    {
        private readonly GameTestHost t = new(Step);

        public Sphere_scene(Vector3 left, Vector3 right, Vector3 at, bool mover = false)
        {
            t.Load("Sphere", scene =>
            {
                Left = scene.CreateObject("Left");
                Left.Transform.Position = left;
                Right = scene.CreateObject("Right");
                Right.Transform.Position = right;
            });
            // The template is instantiated after the scene is loaded, since the copies passed to
            // set_start have to exist first.
            var go = HelpSphere.Template().Instantiate(t.Host.Scenes, null);
            // Placed before set_start, so the sphere begins its sequence from the tested point.
            go.Transform.Position = at;
            Sphere = go.GetComponent<Sphere_help_size>()!;
            Sphere.set_start(Left, Right, mover);
        }

        public EngineHost Host => t.Host;
        public GameObject Left { get; private set; } = null!;
        public GameObject Right { get; private set; } = null!;
        public Sphere_help_size Sphere { get; }
        public float Multiply => Sphere.GetComponent<MeshRenderer>()!.Material!.GetFloat(Sphere_help_size.Multiply);
        /// <summary>
        /// 1 is the size at which the sphere was placed; 0.8 after the first step means a fifth
        /// smaller.
        /// </summary>
        public float Factor => Sphere.Transform.LocalScale.X / HelpSphere.Diameter;

        /// <summary>
        /// Takes a time since the start and runs only what is left of it, so successive calls must
        /// use rising times.
        /// </summary>
        public void Until(double seconds) => Host.RunSeconds(seconds - Host.Time.TimeAsDouble);

        public void Dispose() => t.Dispose();
    }

    /// <summary>
    /// First row traced: the copies' middle is x = 0.15 and the sphere starts at 2, a distance of
    /// 1.85. Step 1 keeps 0.3 of it, giving 0.15 + 0.555 = 0.705. Steps 2 and 3 keep 0.4 each,
    /// giving 0.15 + 0.222 = 0.372 and 0.15 + 0.0888 = 0.2388. The scales are fractions of the
    /// placed size, not of the previous step's.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, Vector3[], float[]> Close_in => new()
    {
        // Far from both, the pair close together: each step moves toward the pair and shrinks.
        { "pair gap every step", new(0, 0, 0), new(0.3f, 0, 0), new(2, 0, 0),
            new Vector3[] { new(0.705f, 0, 0), new(0.372f, 0, 0), new(0.2388f, 0, 0) }, new[] { 0.8f, 0.6f, 0.4f } },
        // Copies 0.2 apart, the sphere 1.0 from both: step 1 shrinks it in place, then it closes in.
        { "both near, then the pair", new(0, 0, 0), new(0.2f, 0, 0), new(0.1f, 0, 0.99499f),
            new Vector3[] { new(0.1f, 0, 0.99499f), new(0.1f, 0, 0.398f), new(0.1f, 0, 0.1592f) }, new[] { 0.8f, 0.6f, 0.4f } },
        // Both near at every step: it shrinks where it is.
        { "both near every step", new(0, 0, 0), new(0.1f, 0, 0), new(0.05f, 0, 0.1f),
            new Vector3[] { new(0.05f, 0, 0.1f), new(0.05f, 0, 0.1f), new(0.05f, 0, 0.1f) }, new[] { 0.8f, 0.6f, 0.4f } },
        // Near at step 1 only, the copies too far apart for the gap rule: later steps leave it alone.
        { "both near once", new(-0.6f, 0, 0), new(0.6f, 0, 0), new(0, 0, 0.5f),
            new Vector3[] { new(0, 0, 0.5f), new(0, 0, 0.5f), new(0, 0, 0.5f) }, new[] { 0.8f, 0.8f, 0.8f } },
        // More than 1.225 from both, the copies 1.0 apart: nothing ever changes.
        { "nothing", new(0, 0, 0), new(1f, 0, 0), new(0.5f, 0, 1.5f),
            new Vector3[] { new(0.5f, 0, 1.5f), new(0.5f, 0, 1.5f), new(0.5f, 0, 1.5f) }, new[] { 1f, 1f, 1f } },
    };

    [Theory]
    [MemberData(nameof(Close_in))]
    public void The_sphere_closes_in_by_the_table_with_scales_of_its_placed_size(string name, Vector3 left, Vector3 right, Vector3 at, Vector3[] positions, float[] factors)
    {
        using var s = new Sphere_scene(left, right, at);
        for (int step = 0; step < 3; step++)
        {
            s.Until(After_step[step]);
            var p = s.Sphere.Transform.Position;
            Assert.True(Vector3.Distance(positions[step], p) < 2e-3f, $"{name}, step {step + 1}: at {p}, expected {positions[step]}");
            Assert.Equal(factors[step], s.Factor, 4);
            // Whether or not a step changed anything, the sphere must be back at full visibility
            // when it is measured.
            Assert.Equal(HelpSphere.Multiply, s.Multiply, 4);
        }
    }

    [Fact]
    public void The_sphere_fades_in_over_half_a_second_from_nothing()
    {
        using var s = new Sphere_scene(Vector3.Zero, new(0.2f, 0, 0), new(0, 0, 1));
        Assert.InRange(s.Multiply, 0f, 0.1f * HelpSphere.Multiply);
        s.Until(0.25);
        // Half of the fade has run, so about half the full value is expected; the wide range
        // allows for the coarse time step.
        Assert.InRange(s.Multiply, 0.35f * HelpSphere.Multiply, 0.65f * HelpSphere.Multiply);
        s.Until(0.6);
        Assert.Equal(HelpSphere.Multiply, s.Multiply);
        Assert.Equal(1f, s.Sphere.material_value_multiply);
    }

    [Fact]
    public void Removal_during_a_recentre_fades_the_sphere_out_and_nothing_brings_it_back()
    {
        // With the copies 0.2 apart, an undisturbed first step would shrink this sphere, so the
        // unchanged scale checked at the end means something.
        using var s = new Sphere_scene(Vector3.Zero, new(0.2f, 0, 0), new(0, 0, 1));
        s.Until(20.2);
        // Confirms that the first recentre is under way at 20.2 seconds: the sphere is partly
        // faded, neither gone nor full.
        Assert.InRange(s.Multiply, 0.05f, 0.9f * HelpSphere.Multiply);
        s.Sphere.Destroy_this();
        float before = s.Multiply;
        s.Until(20.3);
        Assert.True(s.Multiply < before);
        // Late enough for the recentre's fade-in to have finished, had the removal not overridden
        // it.
        s.Until(21.5);
        Assert.True(s.Sphere.GameObject.IsDestroyed);
        // It went at its placed size: the recentre never got to shrink it.
        Assert.Equal(1f, s.Factor, 4);
    }

    [Fact]
    public void A_sphere_on_a_moving_item_only_fades_in_and_never_shrinks()
    {
        // The same positions as the row that shrinks at every step, so the mover flag alone
        // accounts for the difference.
        using var s = new Sphere_scene(Vector3.Zero, new(0.1f, 0, 0), new(0.05f, 0, 0.1f), mover: true);
        s.Until(After_step[2]);
        Assert.Equal(1f, s.Factor, 4);
        Assert.Equal(new Vector3(0.05f, 0, 0.1f), s.Sphere.Transform.Position);
        Assert.Equal(HelpSphere.Multiply, s.Multiply);
    }

    [Fact]
    public void The_sphere_reads_its_full_visibility_from_its_material_and_fades_a_copy_of_it()
    {
        using var t = new GameTestHost(Step);
        var shared = new Material(Shader.Alpha);
        // Differs from the template's own value on purpose as the thing to read: the sphere has to
        // take its full visibility from here.
        shared.SetFloat(Sphere_help_size.Multiply, 0.4f);
        Sphere_help_size a = null!, b = null!;
        GameObject copy = null!;
        t.Load("Two", scene =>
        {
            copy = scene.CreateObject("Copy");
            Sphere_help_size Make(string n)
            {
                var go = scene.CreateObject(n);
                go.AddComponent<MeshRenderer>().Material = shared;
                return go.AddComponent<Sphere_help_size>();
            }
            a = Make("A");
            // The second sphere is never started and serves as the witness that the shared
            // material stays in place.
            b = Make("B");
        });
        t.Frames(1);
        a.set_start(copy, copy, true);
        t.Host.RunSeconds(0.6);
        Assert.Equal(0.4f, a.alpha_material);
        Assert.Equal(0.4f, a.this_material!.GetFloat(Sphere_help_size.Multiply));
        Assert.NotSame(shared, a.this_material);
        Assert.Same(shared, b.GetComponent<MeshRenderer>()!.Material);
        // Fading the shared material itself would have run this value through zero and changed the
        // other sphere along with it.
        Assert.Equal(0.4f, shared.GetFloat(Sphere_help_size.Multiply));
    }
}
