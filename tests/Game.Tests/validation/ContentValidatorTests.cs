using System.Numerics;
using Difframa.App.Validation;
using Difframa.Content.Levels;
using Difframa.Engine;
using Difframa.Game.Tests.levels;

namespace Difframa.Game.Tests.validation;

[Collection(InputMainCollection.Name)]
public class ContentValidatorTests
{
    private const string Buried = "present_red colour", Stacked = "fir_i colour", Under = "snowman shape";
    private const string NoCollider = "cottage_b colour", Twin = "mailbox moved";

    private static StageReport Validate(Action<Dioram_piece_manager>? plant)
    {
        using var h = new Level_host();
        var validator = new ContentValidator(h.Host, new SoftwareFrames(h.Host)) { BeforeMeasure = plant };
        return validator.Validate(New_year_1_level.Description, 1);
    }

    private static GameObject[] Copies(Dioram_piece_manager piece, string item)
    {
        var pair = piece.item_find.Single(i => i.GameObject.Name == item);
        return new[] { pair.Left_item!, pair.Right_item! };
    }

    // Four faults in one stage, each on its own item, against the same stage as built.
    private static void Plant_faults(Dioram_piece_manager piece)
    {
        foreach (var c in Copies(piece, Buried)) c.Transform.LocalPosition = new Vector3(c.Transform.LocalPosition.X, -0.8f, c.Transform.LocalPosition.Z);
        var target = Copies(piece, Under)[0].Transform.LocalPosition;
        foreach (var c in Copies(piece, Stacked)) c.Transform.LocalPosition = target;
        Copies(piece, NoCollider)[0].GetComponent<Collider>()!.Enabled = false;
        var twin = Copies(piece, Twin);
        twin[1].Transform.LocalPosition = twin[0].Transform.LocalPosition;
    }

    private static bool Says(StageReport r, params string[] parts) => r.Problems.Any(p => parts.All(p.Contains));

    [Fact]
    public void Planted_faults_fail_the_stage_each_named_with_its_item()
    {
        var clean = Validate(null);
        var faulty = Validate(Plant_faults);

        Assert.Equal(("New_year_1", 1, 10), (clean.Level, clean.Stage, clean.Items));
        Assert.True(clean.SmallestDifference > 0);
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

    [Fact]
    public void Item_counts_are_held_to_the_progress_record_and_the_series_table()
    {
        var level = New_year_1_level.Description;
        Assert.Equal(new[] { "the stage has no diorama controller" }, CountChecks.Problems(level, 0, null));

        var nine = level with { Stages = new[] { StageDescription.Of(level.Stages[0].Pieces[0].Skip(1).ToArray()), level.Stages[1] } };
        Assert.Contains("9 items; the series table counts 10", CountChecks.Problems(nine, 0, null));

        var eleven = level with { Stages = new[] { StageDescription.Of(level.Stages[0].Pieces[0].Append(level.Stages[0].Pieces[0][0]).ToArray()), level.Stages[1] } };
        var problems = CountChecks.Problems(eleven, 0, null).ToList();
        Assert.Contains("piece 0 has 11 items; the progress record keeps 10", problems);
        Assert.Contains("11 items; the series table counts 10", problems);
    }
}
