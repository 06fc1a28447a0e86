using System.Numerics;
using Difframa.Engine.Raylib;
using Difframa.Engine.Rendering;

namespace Difframa.Visual.Tests;

/// <summary>
/// The fog program takes only the open reveals, each as a scale and offset that turn the distance
/// from its centre into the edge's smoothstep argument; that must be the argument the first form
/// worked out per pixel from the radius and the softness.
/// </summary>
public sealed class FogRevealTests
{
    [Theory]
    [InlineData(0.6f)]
    [InlineData(0.85f)]
    [InlineData(0.001f)]
    public void Open_reveals_are_packed_in_order_and_give_the_first_forms_smoothstep_argument(float softness)
    {
        var mat = new Material(Shader.FogLayer);
        mat.SetFloat("_Softness", softness);
        mat.SetFloat("_Piece_0", 1f);
        mat.SetVector("_Piece_0_Area", new Vector4(3, 4, 2.5f, 0));
        mat.SetFloat("_Piece_1", 0f);
        mat.SetVector("_Piece_1_Area", new Vector4(-7, 1, 1.5f, 0));
        mat.SetFloat("_Piece_2", 0.4f);
        mat.SetVector("_Piece_2_Area", new Vector4(-2, -6, 0f, 0));
        // A float without an area is no reveal.
        mat.SetFloat("_Other", 1f);

        Span<Vector4> r = stackalloc Vector4[4];
        int n = GpuProgram.PackReveals(mat, r, out var open);
        Assert.Equal(2, n);
        Assert.Equal(new Vector4(1f, 0.4f, 0, 0), open);
        Assert.Equal(n, GpuProgram.OpenReveals(mat));
        // GL space: z flipped.
        Assert.Equal((3f, -4f), (r[0].X, r[0].Y));
        Assert.Equal((-2f, 6f), (r[1].X, r[1].Y));

        float soft = Math.Clamp(softness, 0.01f, 1f);
        foreach (var (packed, radius) in new[] { (r[0], 2.5f), (r[1], 0f) })
            foreach (float distance in new[] { 0f, 0.0004f, 0.5f, 1.9f, 2.5f, 2.9f, 4f })
            {
                float d = distance / MathF.Max(radius, 0.001f);
                float expected = Math.Clamp((d - (1 - soft * 0.8f)) / (soft * 1.2f), 0, 1);
                float got = Math.Clamp(distance * packed.Z + packed.W, 0, 1);
                Assert.InRange(got, expected - 1e-4f, expected + 1e-4f);
            }
    }

    [Fact]
    public void A_layer_with_every_reveal_closed_takes_the_program_without_any()
    {
        var mat = new Material(Shader.FogLayer);
        mat.SetFloat("_Piece_0", 0f);
        mat.SetVector("_Piece_0_Area", new Vector4(1, 1, 1, 0));
        Assert.Equal(0, GpuProgram.OpenReveals(mat));
        Assert.Null(ShaderLibrary.FogRevealsDefine(0));
        Assert.Equal("REVEALS 4", ShaderLibrary.FogRevealsDefine(7));
    }
}
