/*
 * Checks that Piece_Map_Mover sways each map piece around its starting place, within amplitudes
 * drawn for that piece. The scene is built with twelve pieces and the mover's ranges, the starting
 * poses are recorded, and 240 frames are then compared with them. The drawn amplitudes and phases
 * are read from piece_main_mover, which is filled by the time one frame has run.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Game.Tests.Support;

namespace Difframa.Game.Tests.ship;

[Collection(Support.GameStaticsCollection.Name)]
public class MapPiecesTests
{
    /// <summary>
    /// Ranges are given in hundredths: 3 to 8 means amplitudes of 0.03 to 0.08. The second row has
    /// equal ends and no rotation, and the third starts at zero.
    /// </summary>
    [Theory]
    [InlineData(3f, 8f, 150f, 400f)]
    [InlineData(10f, 10f, 0f, 0f)]
    [InlineData(0f, 50f, 500f, 900f)]
    public void Every_piece_bobs_within_its_drawn_amplitudes_about_where_it_was_placed(float posMin, float posMax, float rotMin, float rotMax)
    {
        using var g = new GameTestHost();
        Piece_Map_Mover mover = null!;
        var pieces = new List<Transform>();
        g.Load("Map", scene =>
        {
            var root = scene.CreateObject("map");
            for (int i = 0; i < 12; i++)
            {
                var p = scene.CreateObject("island_" + i, root.Transform);
                p.Transform.LocalPosition = new Vector3(i - 6, 0.2f, 12 + i % 3);
                p.Transform.LocalEulerAngles = new Vector3(0, i * 30, 0);
                pieces.Add(p.Transform);
            }
            mover = root.AddComponent<Piece_Map_Mover>();
            mover.transform_pieces = pieces.ToArray();
            mover.random_min_max_pos = new Vector2(posMin, posMax);
            mover.random_min_max_rot = new Vector2(rotMin, rotMax);
            mover.speed_move = 0.7f;
        });
        // Recorded before the first frame, since the pieces leave these poses as soon as the mover
        // runs.
        var starts = pieces.Select(p => (p.LocalPosition, p.LocalRotation)).ToArray();
        g.Frames(1);
        Assert.Equal(pieces.Count, mover.piece_main_mover.Length);
        var tops = new float[pieces.Count];
        for (int frame = 0; frame < 240; frame++)
        {
            g.Frames(1);
            for (int i = 0; i < pieces.Count; i++)
            {
                var m = mover.piece_main_mover[i];
                foreach (var a in new[] { m.multiply_pos.X, m.multiply_pos.Y, m.multiply_pos.Z }) Assert.InRange(a, posMin / 100 - 1e-6f, posMax / 100 + 1e-6f);
                foreach (var a in new[] { m.multiply_rot.X, m.multiply_rot.Y, m.multiply_rot.Z }) Assert.InRange(a, rotMin / 100 - 1e-6f, rotMax / 100 + 1e-6f);
                var off = pieces[i].LocalPosition - starts[i].LocalPosition;
                Assert.True(MathF.Abs(off.X) <= m.multiply_pos.X + 1e-4f && MathF.Abs(off.Y) <= m.multiply_pos.Y + 1e-4f && MathF.Abs(off.Z) <= m.multiply_pos.Z + 1e-4f,
                    $"piece {i} frame {frame}: offset {off} beyond {m.multiply_pos}");
                // Three turns about different axes cannot add up to more than the sum of their
                // angles. With 400 as the upper limit that is at most 4 + 4 + 4 = 12 degrees.
                float maxTilt = m.multiply_rot.X + m.multiply_rot.Y + m.multiply_rot.Z;
                Assert.True(Quat.Angle(starts[i].LocalRotation, pieces[i].LocalRotation) <= maxTilt + 0.05f, $"piece {i} turned too far");
                tops[i] = MathF.Max(tops[i], off.Y);
            }
        }
        if (posMax > 0)
        {
            // Each piece used most of its own vertical amplitude, and they do not all move as one.
            for (int i = 0; i < pieces.Count; i++)
                Assert.True(tops[i] >= mover.piece_main_mover[i].multiply_pos.Y * 0.8f, $"piece {i} rose only {tops[i]}");
            var heights = pieces.Select((p, i) => p.LocalPosition.Y - starts[i].LocalPosition.Y).ToArray();
            // The required spread follows the smallest amplitude: for 3 it is 0.009 plus the
            // margin, and for 0 only the margin remains.
            Assert.True(heights.Max() - heights.Min() > posMin / 100 * 0.3f + 1e-4f, "every piece at the same height");
            Assert.True(mover.piece_main_mover.Select(m => m.start_pos_delay.Y).Distinct().Count() > 3, "the phases are not drawn per piece");
        }
    }
}
