/*
 * Runs the content validator on a real stage in a headless host and checks which problems it
 * reports. Validate opens a new host for each run, and its callback alters the loaded piece just
 * before the measuring. One test plants faults and compares with an untouched run, another builds
 * a crowded but fair scene, and the last calls the count checks directly on altered level
 * descriptions.
 */
using System.Numerics;
using Difframa.App.Validation;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.validation;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other.
/// </summary>
[Collection(InputMainCollection.Name)]
public class ContentValidatorTests
{
    /// <summary>
    /// These are object names that Copies looks up; the validator starts its messages with the same
    /// names.
    /// </summary>
    private const string Buried = "present_red colour", Stacked = "fir_i colour", Under = "snowman shape";
    private const string NoCollider = "cottage_b colour", Twin = "mailbox moved", Grown = "fir_e resized";

    private static StageReport Validate(Action<Dioram_piece_manager>? plant) => Validate((_, piece) => plant?.Invoke(piece));

    private static StageReport Validate(Action<EngineHost, Dioram_piece_manager> plant)
    {
        // The host is disposed on return, so a test that needs positions or cameras must read them
        // inside the callback.
        using var h = new Level_host();
        var validator = new ContentValidator(h.Host, new SoftwareFrames(h.Host)) { BeforeMeasure = piece => plant(h.Host, piece) };
        return validator.Validate(New_year_1_level.Description, 1);
    }

    private static GameObject[] Copies(Dioram_piece_manager piece, string item)
    {
        // Single throws when the name is absent or used twice, so a renamed item breaks the test
        // loudly. Index 0 of the result is the left copy, index 1 the right.
        var pair = piece.item_find.Single(i => i.GameObject.Name == item);
        return new[] { pair.Left_item!, pair.Right_item! };
    }

    // Four faults in one stage, each on its own item, against the same stage as built.
    private static void Plant_faults(Dioram_piece_manager piece)
    {
        // Both copies sink alike, so no new difference in position arises and the colour stays the
        // item's change.
        foreach (var c in Copies(piece, Buried)) c.Transform.LocalPosition = new Vector3(c.Transform.LocalPosition.X, -0.8f, c.Transform.LocalPosition.Z);
        // The fir stands in the snowman, and the snowman's catch area swallows all of it: what
        // shows of the fir's change is tapped as the snowman.
        var target = Copies(piece, Under)[0].Transform.LocalPosition;
        foreach (var c in Copies(piece, Stacked)) c.Transform.LocalPosition = target;
        // In local units the box reaches from -0.55 to 2.95 in height and 1.5 to each side of the
        // centre.
        foreach (var c in Copies(piece, Under)) c.AddComponent(new BoxCollider { Center = new Vector3(0, 1.2f, 0), Size = new Vector3(3f, 3.5f, 3f) });
        // The right copy keeps its collider, which is why the expected message names the left one.
        Copies(piece, NoCollider)[0].GetComponent<Collider>()!.Enabled = false;
        var twin = Copies(piece, Twin);
        // This item's change is its position, so giving the right copy the left one's place
        // removes the difference. That earns two reports: identical copies and no changed pixels.
        twin[1].Transform.LocalPosition = twin[0].Transform.LocalPosition;
    }

    /// <summary>
    /// All parts must occur in the same problem; words spread over several problems do not count.
    /// </summary>
    private static bool Says(StageReport r, params string[] parts) => r.Problems.Any(p => parts.All(p.Contains));

    [Fact]
    public void Planted_faults_fail_the_stage_each_named_with_its_item()
    {
        // The cast chooses the overload, since a bare null would fit both delegate types and not
        // compile.
        var clean = Validate((Action<Dioram_piece_manager>?)null);
        var faulty = Validate(Plant_faults);

        Assert.Equal(("New_year_1", 1, 10), (clean.Level, clean.Stage, clean.Items));
        Assert.True(clean.SmallestDifference > 0);
        // The untouched stage need not pass here; it must only lack the planted reports, so that
        // these can be put down to the plants.
        Assert.False(Says(clean, Buried + ":"));
        Assert.False(Says(clean, Stacked, Under, "overlap"));
        Assert.False(Says(clean, "switched off"));
        Assert.False(Says(clean, "identical"));

        Assert.False(faulty.Pass);
        // The change buried in the plinth is drawn in neither half.
        Assert.True(Says(faulty, Buried + ": at most 0 px"), string.Join("\n", faulty.Problems));
        Assert.True(Says(faulty, Stacked, Under, "overlap"), string.Join("\n", faulty.Problems));
        Assert.True(Says(faulty, NoCollider + ": the left copy's collider is switched off"), string.Join("\n", faulty.Problems));
        Assert.True(Says(faulty, Twin + ": the copies are identical"), string.Join("\n", faulty.Problems));
        Assert.True(Says(faulty, Twin + ": at most 0 px"), string.Join("\n", faulty.Problems));
    }

    // Two changed items, the grown fir right in front of the recoloured cottage: their outlines overlap on screen,
    // yet each shows its own change and a tap on it finds it.
    [Fact]
    public void An_item_standing_in_front_of_another_changed_one_is_fair_when_each_shows_its_own_change()
    {
        // Filled in by the callback while the host is alive, and asserted after it is gone.
        float front = 0, shared = 0; string dbg = "";
        var report = Validate((host, piece) =>
        {
            var view = host.Scenes.FindObjectsOfType<Cursor_Find>().First().camera_left!;
            var cottage = Copies(piece, NoCollider)[0].Transform;
            var eye = view.Transform.Position;
            // Height is dropped before normalising, so the step towards the camera stays level and
            // has its full length.
            var toEye = Vector3.Normalize((eye - cottage.Position) with { Y = 0 });
            // 1.4 units towards the camera and 0.5 sideways, about 1.49 from the cottage in all:
            // near enough to cover part of it, but not squarely in line.
            var spot = cottage.Position + 1.4f * toEye + 0.5f * Vector3.Cross(Vector3.UnitY, toEye);
            foreach (var c in Copies(piece, Grown))
            {
                float y = c.Transform.LocalPosition.Y;
                c.Transform.Position = spot;
                // Setting the world position also took over the cottage's height, so the fir's own
                // is put back.
                c.Transform.LocalPosition = c.Transform.LocalPosition with { Y = y };
            }
            var fir = Copies(piece, Grown)[0];
            front = Vector3.Distance(eye, cottage.Position) - Vector3.Distance(eye, fir.Transform.Position);
            shared = Shared_box(Screen_box(view, fir), Screen_box(view, cottage.GameObject)); dbg = $"{Screen_box(view, fir)} {Screen_box(view, cottage.GameObject)} eye {eye} cottage {cottage.Position} spot {spot} fir {fir.Transform.Position}";
        });

        // These two checks guard the setup: without real overlap, a report free of problems would
        // prove nothing.
        Assert.True(front > 1f, $"the fir stands {front} nearer than the cottage");
        Assert.True(shared > 0.3f, $"{dbg} {shared:P0} of the fir's screen box lies on the cottage's");
        Assert.False(Says(report, Grown), string.Join("\n", report.Problems));
        Assert.False(Says(report, NoCollider), string.Join("\n", report.Problems));
    }

    private static (float X0, float Y0, float X1, float Y1) Screen_box(Difframa.Engine.Rendering.Camera view, GameObject copy)
    {
        // Min and Max throw on an empty sequence, so the copy must project to at least one corner.
        var t = ViewGeometry.Project(view, copy);
        return (t.Min(v => v.X), t.Min(v => v.Y), t.Max(v => v.X), t.Max(v => v.Y));
    }

    // The share of a's box that b's box covers.
    private static float Shared_box((float X0, float Y0, float X1, float Y1) a, (float X0, float Y0, float X1, float Y1) b)
    {
        float w = MathF.Min(a.X1, b.X1) - MathF.Max(a.X0, b.X0), h = MathF.Min(a.Y1, b.Y1) - MathF.Max(a.Y0, b.Y0);
        // Both sides are tested because two negative ones would multiply to a positive area. For a
        // = (0,0,10,10) and b = (5,0,20,10) the overlap is 5 by 10, so the share is 50/100 = 0.5;
        // with the arguments swapped it is 50/150.
        return w <= 0 || h <= 0 ? 0 : w * h / ((a.X1 - a.X0) * (a.Y1 - a.Y0));
    }

    [Fact]
    public void Item_counts_are_held_to_the_progress_record_and_the_series_table()
    {
        var level = New_year_1_level.Description;
        // The whole list is compared, so the unaltered ten items must add no count problem of
        // their own.
        Assert.Equal(new[] { "the stage has no diorama controller" }, CountChecks.Problems(level, 0, null));

        // The with expression copies the level, leaving the shared description as it was for other
        // tests.
        var nine = level with { Stages = new[] { StageDescription.Of(level.Stages[0].Pieces[0].Skip(1).ToArray()), level.Stages[1] } };
        Assert.Contains("9 items; the series table counts 10", CountChecks.Problems(nine, 0, null));

        // Repeating the first item makes eleven, which breaks two limits at once: that of the
        // piece and that of the series table.
        var eleven = level with { Stages = new[] { StageDescription.Of(level.Stages[0].Pieces[0].Append(level.Stages[0].Pieces[0][0]).ToArray()), level.Stages[1] } };
        var problems = CountChecks.Problems(eleven, 0, null).ToList();
        Assert.Contains("piece 0 has 11 items; the progress record keeps 10", problems);
        Assert.Contains("11 items; the series table counts 10", problems);
    }
}
