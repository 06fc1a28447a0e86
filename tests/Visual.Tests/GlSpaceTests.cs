/*
 * Checks that GlSpace's conversions of points, model matrices, views and projections agree with
 * each other and with OpenGL's conventions. Each test builds a value in engine space, converts it,
 * and multiplies it out by hand, through Apply or in clip space, because System.Numerics' own
 * transforms treat vectors as rows. No state is shared, so the tests run in any order.
 */
using System.Numerics;
using Difframa.Engine;
using Difframa.Engine.Raylib;

namespace Difframa.Visual.Tests;

/// <summary>The one place where the engine's left-handed space meets OpenGL's: no window needed.</summary>
public sealed class GlSpaceTests
{
    // Raylib's matrices act on column vectors: M14, M24, M34 hold the translation.
    private static Vector3 Apply(Matrix4x4 m, Vector3 p) => new(
        m.M11 * p.X + m.M12 * p.Y + m.M13 * p.Z + m.M14,
        m.M21 * p.X + m.M22 * p.Y + m.M23 * p.Z + m.M24,
        m.M31 * p.X + m.M32 * p.Y + m.M33 * p.Z + m.M34);

    [Fact]
    public void AModelMatrixMovesUploadedVerticesWhereTheEngineMovesThem()
    {
        // Row vectors apply the leftmost factor first: scale, then rotation, then translation. The
        // unequal scale exposes swapped axes.
        var world = Matrix4x4.CreateScale(1, 2, 3) * Matrix4x4.CreateFromQuaternion(Quat.Euler(20, 50, 10)) * Matrix4x4.CreateTranslation(4, -1, 7);
        var gl = GlSpace.Model(world);
        foreach (var v in new[] { Vector3.Zero, Vector3.UnitX, new Vector3(0.3f, -2, 5) })
        {
            // Moving in engine space and then converting must equal converting first and then
            // applying the GL matrix.
            var expected = GlSpace.Point(Vector3.Transform(v, world));
            var actual = Apply(gl, GlSpace.Point(v));
            Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{v}: {actual} instead of {expected}");
        }
    }

    [Fact]
    public void WhatIsAheadAndToTheRightOfAnEngineCameraIsAheadAndToTheRightInOpenGl()
    {
        var pos = new Vector3(2, 3, -4);
        var rot = Quat.Euler(30, 45, 0);
        var view = GlSpace.View(pos, rot);
        var ahead = pos + Vector3.Transform(new Vector3(0, 0, 10), rot);
        var right = pos + Vector3.Transform(new Vector3(1, 0, 10), rot);
        var up = pos + Vector3.Transform(new Vector3(0, 1, 10), rot);
        var a = Apply(view, GlSpace.Point(ahead));
        // OpenGL looks down negative Z, so 10 units ahead becomes Z -10.
        Assert.Equal(-10f, a.Z, 3);
        Assert.Equal(0f, a.X, 3);
        Assert.Equal(1f, Apply(view, GlSpace.Point(right)).X, 3);
        Assert.Equal(1f, Apply(view, GlSpace.Point(up)).Y, 3);
    }

    [Fact]
    public void TheProjectionUsesTheViewsOwnAspect()
    {
        var p = GlSpace.Projection(60, 0.5f, 0.3f, 100f);
        // Half of the 60 degree vertical field, about 0.577: at distance 5 the half height is
        // 2.887 and, at aspect 0.5, the half width 1.443.
        float t = MathF.Tan(30 * MathF.PI / 180);
        // A point at the top right corner of a half-width view at distance 5.
        var eye = new Vector4(5 * t * 0.5f, 5 * t, -5, 1);
        var clip = new Vector4(
            p.M11 * eye.X + p.M12 * eye.Y + p.M13 * eye.Z + p.M14 * eye.W,
            p.M21 * eye.X + p.M22 * eye.Y + p.M23 * eye.Z + p.M24 * eye.W,
            p.M31 * eye.X + p.M32 * eye.Y + p.M33 * eye.Z + p.M34 * eye.W,
            p.M41 * eye.X + p.M42 * eye.Y + p.M43 * eye.Z + p.M44 * eye.W);
        Assert.Equal(1f, clip.X / clip.W, 3);
        Assert.Equal(1f, clip.Y / clip.W, 3);
        // OpenGL's normalised depth runs from -1 to 1, not from 0.
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }
}
