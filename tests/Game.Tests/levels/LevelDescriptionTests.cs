/*
 * Checks the level catalogue and the rules behind it: a catalogued level must report no problems
 * and keep its items apart, while a level broken on purpose must report the matching fault. Broken
 * levels are changed copies of one sound base level, built in Make and judged by Problems. Other
 * tests resolve differences against a hand-made placement and sample the rise and sink curves.
 * Theory data carries levels and faults as strings, which the tests turn back into descriptions.
 */
using System.Numerics;
using Difframa.Content.Levels;
using Difframa.Content.Props;
using Difframa.Engine;

namespace Difframa.Game.Tests.levels;

public class LevelDescriptionTests
{
    public static TheoryData<string> Levels() => new(LevelCatalog.All.Select(l => l.Level.ToString()));

    /// <summary>
    /// Single throws on an unknown name and also on a duplicate, so two catalogue entries with the
    /// same Level fail here.
    /// </summary>
    private static LevelDescription Level(string name) => LevelCatalog.All.Single(l => l.Level.ToString() == name);

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_catalogued_level_is_sound(string name) => Assert.Empty(Level(name).Problems());

    /// <summary>
    /// The broken cases lean on this level's content: ten items in the first piece of its first
    /// stage, and a scenery placement called "bench".
    /// </summary>
    private static readonly LevelDescription Base = New_year_1_level.Description;

    /// <summary>
    /// ToArray copies the stage list first, so writing into it leaves Base untouched for the other
    /// cases.
    /// </summary>
    private static LevelDescription With_stage(int stage, IReadOnlyList<Difference> piece)
    {
        var stages = Base.Stages.ToArray();
        stages[stage] = StageDescription.Of(piece);
        return Base with { Stages = stages };
    }

    private static IReadOnlyList<Difference> First_stage => Base.Stages[0].Pieces[0];

    /// <summary>
    /// The first string is both the case name and the key Make switches on, so the two lists must
    /// match exactly; the second is a fragment of the expected problem text.
    /// </summary>
    public static TheoryData<string, string> Broken() => new()
    {
        { "two pieces under a one-piece name", "2 pieces, but the name says 1" },
        { "a stage one item short", "9 items; the series table counts 10" },
        { "a difference of scenery that is not there", "which is not scenery of the piece" },
        { "one placement changed twice", "is changed twice" },
        { "more items than a piece has slots", "11 items (1 to 10)" },
        { "one stage only", "1 stages; a level has 2" },
        { "an extra that is already scenery", "is already scenery" },
    };

    /// <summary>
    /// Where one item is swapped for a faulty one, Skip(1) comes before Append so that the count
    /// stays at 10 - 1 + 1 = 10 and the level is not also an item short. The twice-changed case
    /// takes First_stage[1], because item 0 has just been dropped and would not be a duplicate.
    /// </summary>
    private static LevelDescription Make(string fault) => fault switch
    {
        "two pieces under a one-piece name" => Base with { Pieces = new[] { Base.Pieces[0], Base.Pieces[0] with { Name = "Twin" } } },
        "a stage one item short" => With_stage(0, First_stage.Skip(1).ToArray()),
        "a difference of scenery that is not there" => With_stage(0, First_stage.Skip(1).Append(Difference.Missing("no_such_thing")).ToArray()),
        "one placement changed twice" => With_stage(0, First_stage.Skip(1).Append(Difference.Turned(First_stage[1].Of, 30)).ToArray()),
        "more items than a piece has slots" => With_stage(0, First_stage.Append(Difference.Turned("bench", 30)).ToArray()),
        "one stage only" => Base with { Stages = new[] { Base.Stages[0] } },
        "an extra that is already scenery" => With_stage(0, First_stage.Skip(1).Append(Difference.Extra(Base.Pieces[0].Find("bench")!)).ToArray()),
        _ => throw new ArgumentException(fault),
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Problems_name_the_fault(string fault, string expected)
    {
        // One break can raise several problems, so a single match is enough.
        var problems = Make(fault).Problems();
        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    private static readonly Prop Box = new("test box", p => p.Box(Vector3.Zero, Vector3.One, Color.White));
    private static readonly Prop Other = new("test other", p => p.Sphere(Vector3.Zero, 0.5f, Color.White));
    /// <summary>
    /// Yaw and scale differ from 0 and 1 so that adding or multiplying gives another result than
    /// replacing.
    /// </summary>
    private static readonly Placement Original = new("thing", Box, new Vector3(1, 0, 2), Yaw: 10, Scale: 1.5f);

    [Fact]
    public void Each_kind_changes_the_changed_side_only()
    {
        // Resolve returns what stands on the left and on the right, with null for nothing; the
        // right is the changed side unless OnLeft swaps them.
        var (l, r) = Difference.Colour("thing", Other).Resolve(Original);
        Assert.Same(Box, l!.Prop);
        Assert.Same(Other, r!.Prop);
        Assert.Equal(Original.Position, r.Position);

        (l, r) = Difference.Missing("thing").Resolve(Original);
        Assert.Equal(Original, l);
        Assert.Null(r);

        (l, r) = Difference.Extra(Original).Resolve(null);
        // An extra brings its own placement, which is why it resolves from null.
        Assert.Null(l);
        Assert.Equal(Original, r);

        (l, r) = Difference.Moved("thing", 0.5f, -1f).Resolve(Original);
        // The two offsets go to X and Z: 1 + 0.5 = 1.5 and 2 - 1 = 1, with the height unchanged.
        Assert.Equal(new Vector3(1.5f, 0, 1f), r!.Position);
        Assert.Equal(Original.Position, l!.Position);

        (_, r) = Difference.Turned("thing", 45).Resolve(Original);
        Assert.Equal(55f, r!.Yaw);

        (_, r) = Difference.Resized("thing", 2f).Resolve(Original);
        // Scale multiplies, 1.5 × 2 = 3, whereas the turn above adds, 10 + 45 = 55.
        Assert.Equal(3f, r!.Scale);

        (l, r) = Difference.Missing("thing").OnLeft().Resolve(Original);
        Assert.Null(l);
        Assert.Equal(Original, r);
    }

    [Fact]
    public void A_difference_of_missing_scenery_refuses_to_resolve() =>
        Assert.Throws<InvalidOperationException>(() => Difference.Turned("thing", 10).Resolve(null));

    [Fact]
    public void Rise_eases_out_from_the_depth_without_overshoot_and_sink_mirrors_it()
    {
        var motion = LevelMotion.Default;
        const float ground = 0.5f;
        // Both curves climb from Depth at 0 to the ground at 1, the sink curve included.
        var up = motion.RiseCurve(ground);
        var down = motion.SinkCurve(ground);
        Assert.Equal(LevelMotion.Depth, up.Evaluate(0), 3);
        Assert.Equal(ground, up.Evaluate(1), 3);
        Assert.Equal(LevelMotion.Depth, down.Evaluate(0), 3);
        Assert.Equal(ground, down.Evaluate(1), 3);
        // Negative infinity lets the first sample pass; after that a sample may fall below the one
        // before by rounding only.
        float previousUp = float.NegativeInfinity, previousDown = float.NegativeInfinity;
        for (int i = 0; i <= 200; i++)
        {
            float t = i / 200f, u = up.Evaluate(t), d = down.Evaluate(t);
            Assert.True(u >= previousUp - 1e-4f && u <= ground + 1e-4f, $"rise at {t}: {u}");
            Assert.True(d >= previousDown - 1e-4f && d <= ground + 1e-4f, $"sink at {t}: {d}");
            previousUp = u;
            previousDown = d;
        }
        // Ease-out: most of the way is gone in the first third, the last part settles slowly.
        Assert.True(up.Evaluate(0.33f) > ground - 8f);
        Assert.True(up.Evaluate(0.9f) < ground - 0.01f);
        Assert.Equal(1.5f, motion.RiseSeconds);
        Assert.Equal(2f, motion.GlideSeconds);
    }

    public static TheoryData<string, int> Stages()
    {
        var data = new TheoryData<string, int>();
        foreach (var l in LevelCatalog.All)
        {
            data.Add(l.Level.ToString(), 0);
            data.Add(l.Level.ToString(), 1);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Items_of_a_piece_stand_apart(string name, int stage)
    {
        var level = Level(name);
        for (int p = 0; p < level.Pieces.Count; p++)
        {
            var piece = level.Pieces[p];
            var footprints = level.Stages[stage].Pieces[p].Select(d =>
            {
                // An extra has no scenery to look up, so it gets null; other kinds find theirs by
                // Of.
                var (l, r) = d.Resolve(d.Kind == DifferenceKind.Extra ? null : piece.Find(d.Of));
                return (d.Name, Boxes: new[] { l, r }.Where(x => x is not null).Select(x => Footprint(x!)).ToArray());
            }).ToArray();
            // Starting j after i leaves an item's own left and right boxes uncompared, since a
            // turned prop overlaps itself. Boxes of different items are compared across sides too.
            for (int i = 0; i < footprints.Length; i++)
                for (int j = i + 1; j < footprints.Length; j++)
                    foreach (var a in footprints[i].Boxes)
                        foreach (var b in footprints[j].Boxes)
                            Assert.False(Overlap(a, b), $"{name} stage {stage + 1}: '{footprints[i].Name}' and '{footprints[j].Name}' share ground");
        }
    }

    // The ground an item covers: its model's box under its placement, seen from above and
    // trimmed a little, since models are rounder than their boxes.
    private static (Vector2 Min, Vector2 Max) Footprint(Placement p)
    {
        // The Y of these vectors holds world Z. A half-width of 1 around centre 3 is trimmed to
        // 0.8 and covers 2.2 to 3.8.
        var b = p.Prop.Model.Bounds.Transformed(p.Matrix);
        var c = new Vector2(b.Center.X, b.Center.Z);
        var e = new Vector2(b.Extents.X, b.Extents.Z) * 0.8f;
        return (c - e, c + e);
    }

    /// <summary>
    /// Strict comparisons let boxes touch: 0 to 1 and 1 to 2 do not overlap.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;
}
