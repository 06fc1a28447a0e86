using System.Numerics;
using Difframa.Engine.Rendering;

namespace Difframa.Engine.Tests.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void ACopyIsIndependentOfItsSource()
    {
        var a = new Material(Shader.ItemFind) { Color = Color.Red, RenderQueue = 2002 };
        a.SetFloat("_Line", 0.25f);
        a.SetVector("_Area", new Vector4(1, 2, 3, 4));
        a.EnableKeyword("_EMISSION");
        var b = new Material(a);
        b.SetColor("_Color_Add", Color.Blue);
        b.SetFloat("_Line", 0.5f);
        b.DisableKeyword("_EMISSION");
        Assert.Equal(0.25f, a.GetFloat("_Line"));
        Assert.False(a.HasColor("_Color_Add"));
        Assert.True(a.IsKeywordEnabled("_EMISSION"));
        Assert.Equal(Color.Red, b.Color);
        Assert.Equal(2002, b.RenderQueue);
        Assert.Equal(new Vector4(1, 2, 3, 4), b.GetVector("_Area"));
        Assert.Same(a.Shader, b.Shader);
    }

    [Fact]
    public void MissingPropertiesReadAsZeroAndChangesMoveTheVersion()
    {
        var m = new Material(Shader.Lit);
        Assert.Equal(0f, m.GetFloat("_Metallic"));
        Assert.False(m.HasFloat("_Metallic"));
        Assert.Equal(Color.Black, m.GetColor("_EmissionColor"));
        int v = m.Version;
        m.SetFloat("_Metallic", 1);
        Assert.True(m.Version > v);
        v = m.Version;
        m.DisableKeyword("_EMISSION");
        Assert.Equal(v, m.Version);
        m.EnableKeyword("_EMISSION");
        Assert.True(m.Version > v);
    }

    [Theory]
    [InlineData(Shader.Lit, 2000, false)]
    [InlineData(Shader.Alpha, 3000, true)]
    [InlineData(Shader.FogLayer, 3000, true)]
    [InlineData(Shader.ParticlesAdditive, 3000, true)]
    [InlineData(Shader.OutlineVoid, 2450, false)]
    public void TheQueueComesFromTheShaderUntilSet(string shader, int queue, bool transparent)
    {
        var m = new Material(shader);
        Assert.Equal(queue, m.RenderQueue);
        Assert.Equal(transparent, m.IsTransparent);
        m.RenderQueue = 3010;
        Assert.True(m.IsTransparent);
        m.RenderQueue = 2002;
        Assert.False(m.IsTransparent);
    }

    [Fact]
    public void AnUnknownShaderKeepsItsNameAndDrawsLit()
    {
        var s = Shader.Find("Custom/Whatever");
        Assert.Equal("Custom/Whatever", s.Name);
        Assert.Equal(Shader.Lit, s.Program);
        Assert.False(s.IsKnown);
        Assert.Same(s, Shader.Find("Custom/Whatever"));
        Assert.True(Shader.Find(Shader.Alpha).IsKnown);
        Assert.Equal("Shader Graphs/Alpha", new Material(Shader.Alpha).Shader.Name);
    }
}
