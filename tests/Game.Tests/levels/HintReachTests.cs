/*
 * Puts each item's hint sphere at fixed offsets instead of random ones, then follows it through
 * the close-in steps and measures its distance to the item at each stop. The centre carries over
 * from one step to the next while the allowed distance shrinks with the step's scale. Each play
 * stage is one theory case.
 */
using System.Numerics;
using Difframa.Content.Flow;
using Difframa.Content.Levels;

namespace Difframa.Game.Tests.levels;

// The hint of every item of every stage, at the extremes of its random offset: the sphere holds
// the item where it lands and after each step of its close-in.
[Collection(InputMainCollection.Name)]
public class HintReachTests
{
    public static TheoryData<string> PlayStages() => new(LevelCatalog.PlayStages);

    /// <summary>
    /// The eight corners of the offset box, X and Z at ±100 and Y from -30 to 40, and then no
    /// offset.
    /// </summary>
    private static readonly (float X, float Y, float Z)[] Corners =
    {
        (-100, -30, -100), (-100, -30, 100), (100, -30, -100), (100, -30, 100),
        (-100, 40, -100), (-100, 40, 100), (100, 40, -100), (100, 40, 100), (0, 0, 0),
    };

    [Theory]
    [MemberData(nameof(PlayStages))]
    public void Every_hint_sphere_of_the_stage_holds_its_item_from_placement_to_the_last_close_in(string stage)
    {
        using var h = new Level_host();
        h.Open(stage);
        var controller = Dioram_controller.st!;
        float radius = HelpSphere.Diameter * 0.5f;
        int checkedItems = 0;
        foreach (var piece in controller.diorams_piece_manager)
        {
            foreach (var item in piece.item_find)
            {
                // Items with help_mover are skipped and not counted.
                if (item.help_mover) continue;
                var (m, left, right) = item.Return_GO_Left_Right();
                var l = left!.Transform.Position;
                var r = right!.Transform.Position;
                foreach (var (x, y, z) in Corners)
                {
                    var p = piece.Help_position(m, x, y, z, mover: false);
                    float scale = 1f;
                    Assert.True(Vector3.Distance(p, m) < radius, $"{stage} {item.GameObject.Name}: placed {Vector3.Distance(p, m):0.00} from its item");
                    foreach (var step in Sphere_help_size.Close_steps)
                    {
                        // A null target means this step does not apply: centre and scale stay as
                        // they are and the next step starts from the same place.
                        if (Sphere_help_size.Close_target(p, l, r, step) is not { } q) continue;
                        p = q;
                        scale = step.Scale;
                        // At a scale of 0.5 the item must lie within a quarter of the sphere's
                        // full diameter.
                        Assert.True(Vector3.Distance(p, m) < radius * scale, $"{stage} {item.GameObject.Name}: {Vector3.Distance(p, m):0.00} from its item after closing to {scale}");
                    }
                }
                checkedItems++;
            }
        }
        // Fails a stage where the loops checked nothing.
        Assert.True(checkedItems > 0);
    }
}
