/*
 * Compiles the outline and particle programs and looks up their uniform locations in the
 * constructor, which needs a live GL context, then holds them until Unload releases both programs
 * and the outline material's map array.
 */
namespace Difframa.Engine.Raylib;

/// <summary>The outline and particle programs with their uniform places, loaded once per renderer.</summary>
internal sealed class EffectShaders
{
    public Raylib_cs.Shader Outline { get; }
    public Raylib_cs.Material OutlineMaterial { get; }
    public int OutlineViewport { get; }
    public int OutlineWidth { get; }
    public int OutlineColor { get; }
    public Raylib_cs.Shader Particle { get; }
    public int ParticleEmission { get; }
    public int ParticleHasEmission { get; }

    public unsafe EffectShaders()
    {
        Outline = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.OutlineVertex, ShaderLibrary.OutlineFragment);
        var material = Raylib_cs.Raylib.LoadMaterialDefault();
        // Material is a struct, so the shader is set on this local copy before it is stored;
        // setting it through the get-only property would not compile.
        material.Shader = Outline;
        OutlineMaterial = material;
        OutlineViewport = Raylib_cs.Raylib.GetShaderLocation(Outline, "u_viewport");
        OutlineWidth = Raylib_cs.Raylib.GetShaderLocation(Outline, "u_width");
        OutlineColor = Raylib_cs.Raylib.GetShaderLocation(Outline, "u_color");
        Particle = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.ParticleVertex, ShaderLibrary.ParticleFragment);
        ParticleEmission = Raylib_cs.Raylib.GetShaderLocation(Particle, "_Emission_Color");
        ParticleHasEmission = Raylib_cs.Raylib.GetShaderLocation(Particle, "u_hasEmission");
    }

    public unsafe void Unload()
    {
        Raylib_cs.Raylib.UnloadShader(Outline);
        // Only the map array is freed here, because the material's shader is Outline, already
        // unloaded above.
        Raylib_cs.Raylib.MemFree(OutlineMaterial.Maps);
        Raylib_cs.Raylib.UnloadShader(Particle);
    }
}
