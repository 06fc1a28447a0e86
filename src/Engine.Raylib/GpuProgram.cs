using System.Numerics;
using Difframa.Engine.Rendering;
using Raylib_cs;
using RShader = Raylib_cs.Shader;
using RMaterial = Raylib_cs.Material;

namespace Difframa.Engine.Raylib;

/// <summary>
/// One compiled variant (plain or instanced) of a library program with its uniform locations.
/// Remembers which view and which material (and version) it last received, so repeated draws
/// upload nothing.
/// </summary>
public sealed unsafe class GpuProgram : IDisposable
{
    private readonly int locLightDir, locLightColor, locAmbSky, locAmbGround, locFogColor, locFogDensity, locViewPos;
    private readonly int locPointPos, locPointColor, locPointCount, locTime, locEmission, locBoundsY, locReveal, locRevealOpen, locRevealArea, locRevealCount;
    private readonly MaterialUniform[] materialUniforms;
    private readonly int[] materialLocs;
    private int viewStamp = -1;
    private Rendering.Material? lastMaterial;
    private int lastVersion;
    private float lastBoundsMin = float.NaN, lastBoundsMax = float.NaN;
    private RMaterial material;

    public GpuProgram(string program, bool instanced, bool textured = false, string? fragmentDefine = null, int waterDetail = 2)
    {
        Program = program;
        Blend = Rendering.Shader.Find(program).Blend;
        Shader = Raylib_cs.Raylib.LoadShaderFromMemory(ShaderLibrary.Vertex(program, instanced, textured, waterDetail, fragmentDefine), ShaderLibrary.Fragment(program, textured, fragmentDefine));
        if (instanced)
        {
            // Raylib 5.5 takes the instance matrix attribute from the model-matrix slot.
            Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = ShaderLibrary.InstanceLocation;
        }
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        locLightDir = Loc("u_lightDir"); locLightColor = Loc("u_lightColor");
        locAmbSky = Loc("u_ambSky"); locAmbGround = Loc("u_ambGround");
        locFogColor = Loc("u_fogColor"); locFogDensity = Loc("u_fogDensity"); locViewPos = Loc("u_viewPos");
        locPointPos = Loc("u_pointPos"); locPointColor = Loc("u_pointColor"); locPointCount = Loc("u_pointCount");
        locTime = Loc("u_time"); locEmission = Loc("u_emission"); locBoundsY = Loc("u_boundsY");
        locReveal = Loc("u_reveal"); locRevealOpen = Loc("u_revealOpen");
        locRevealArea = Loc("u_revealArea"); locRevealCount = Loc("u_revealCount");
        materialUniforms = ShaderLibrary.MaterialUniforms(program).ToArray();
        materialLocs = materialUniforms.Select(u => Loc(u.Name)).ToArray();
    }

    public string Program { get; }
    public ShaderBlend Blend { get; }
    public RShader Shader { get; }
    public RMaterial Material => material;
    public bool IsValid => Raylib_cs.Raylib.IsShaderValid(Shader);

    private int Loc(string name) => Raylib_cs.Raylib.GetShaderLocation(Shader, name);

    /// <summary>Makes this program current and uploads what changed since its last draw.</summary>
    public void Bind(int stamp, in ViewUniforms v, Rendering.Material mat, uint textureId)
    {
        Rlgl.EnableShader(Shader.Id);
        if (viewStamp != stamp)
        {
            viewStamp = stamp;
            SetVec3(locLightDir, v.LightDir); SetVec3(locLightColor, v.LightColor);
            SetVec3(locAmbSky, v.AmbientSky); SetVec3(locAmbGround, v.AmbientGround);
            SetVec4(locFogColor, v.FogColor); SetFloat(locFogDensity, v.FogDensity);
            SetVec3(locViewPos, v.ViewPos); SetFloat(locTime, v.Time);
            if (locPointCount >= 0)
            {
                int n = v.PointCount;
                Rlgl.SetUniform(locPointCount, &n, (int)ShaderUniformDataType.Int, 1);
                var pp = stackalloc Vector4[] { v.P0, v.P1, v.P2, v.P3 };
                var pc = stackalloc Vector4[] { v.C0, v.C1, v.C2, v.C3 };
                if (locPointPos >= 0) Rlgl.SetUniform(locPointPos, pp, (int)ShaderUniformDataType.Vec4, 4);
                if (locPointColor >= 0) Rlgl.SetUniform(locPointColor, pc, (int)ShaderUniformDataType.Vec4, 4);
            }
        }
        if (!ReferenceEquals(lastMaterial, mat) || lastVersion != mat.Version)
        {
            lastMaterial = mat;
            lastVersion = mat.Version;
            UploadMaterial(mat);
        }
        material.Maps[0].Texture.Id = textureId;
    }

    /// <summary>The mesh's height range, for the reveal sweep of the found-item program.</summary>
    public void SetBoundsY(float min, float max)
    {
        if (locBoundsY < 0 || (min == lastBoundsMin && max == lastBoundsMax)) return;
        lastBoundsMin = min;
        lastBoundsMax = max;
        var b = new Vector2(min, max);
        Rlgl.SetUniform(locBoundsY, &b, (int)ShaderUniformDataType.Vec2, 1);
    }

    private void UploadMaterial(Rendering.Material mat)
    {
        for (int i = 0; i < materialUniforms.Length; i++)
        {
            int loc = materialLocs[i];
            if (loc < 0) continue;
            var u = materialUniforms[i];
            switch (u.Kind)
            {
                case UniformKind.Float:
                    SetFloat(loc, mat.HasFloat(u.Name) ? mat.GetFloat(u.Name) : u.X);
                    break;
                case UniformKind.Color:
                    SetVec4(loc, mat.HasColor(u.Name) ? mat.GetColor(u.Name).ToVector4() : new Vector4(u.X, u.Y, u.Z, u.W));
                    break;
                default:
                    SetVec4(loc, mat.HasVector(u.Name) ? mat.GetVector(u.Name) : new Vector4(u.X, u.Y, u.Z, u.W));
                    break;
            }
        }
        if (locEmission >= 0) SetFloat(locEmission, mat.IsKeywordEnabled("_EMISSION") ? 1f : 0f);
        if (locReveal >= 0 || locRevealArea >= 0) UploadReveals(mat);
    }

    private void UploadReveals(Rendering.Material mat)
    {
        var r = stackalloc Vector4[4];
        int n = PackReveals(mat, new Span<Vector4>(r, 4), out var open);
        if (locReveal >= 0) Rlgl.SetUniform(locReveal, r, (int)ShaderUniformDataType.Vec4, 4);
        if (locRevealOpen >= 0) Rlgl.SetUniform(locRevealOpen, &open, (int)ShaderUniformDataType.Vec4, 1);
        if (locRevealArea < 0) return;
        // The reference form: (x, z, radius, amount) of every opening, open or closed.
        n = 0;
        foreach (var kv in mat.Floats)
        {
            if (n == 4) break;
            var areaName = kv.Key + "_Area";
            if (!mat.HasVector(areaName)) continue;
            var a = mat.GetVector(areaName);
            r[n++] = new Vector4(a.X, -a.Y, a.Z, kv.Value);
        }
        Rlgl.SetUniform(locRevealArea, r, (int)ShaderUniformDataType.Vec4, 4);
        if (locRevealCount >= 0) Rlgl.SetUniform(locRevealCount, &n, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>
    /// The open reveals of a fog layer (each float NAME above 0 with a vector NAME_Area: x, z and
    /// radius in the layer's own space), at most four, as the fog program takes them: centre,
    /// then scale and offset turning the distance into the edge smoothstep's argument; the
    /// amounts go to <paramref name="open"/>. A closed one changes no pixel and is left out.
    /// </summary>
    public static int PackReveals(Rendering.Material mat, Span<Vector4> into, out Vector4 open)
    {
        open = Vector4.Zero;
        float soft = Math.Clamp(mat.HasFloat("_Softness") ? mat.GetFloat("_Softness") : 0.5f, 0.01f, 1f);
        // The hole fades from 1 - 0.8 soft to 1 + 0.4 soft radii.
        float e0 = 1f - soft * 0.8f, span = soft * 1.2f;
        int n = 0;
        foreach (var kv in mat.Floats)
        {
            if (n == into.Length || n == 4) break;
            float amount = Math.Clamp(kv.Value, 0f, 1f);
            if (amount <= 0f) continue;
            var areaName = kv.Key + "_Area";
            if (!mat.HasVector(areaName)) continue;
            var a = mat.GetVector(areaName);
            float scale = 1f / (MathF.Max(a.Z, 0.001f) * span);
            into[n] = new Vector4(a.X, -a.Y, scale, -e0 / span);
            open[n] = amount;
            n++;
        }
        return n;
    }

    /// <summary>How many reveals of the material are open (the fog program variant it needs).</summary>
    public static int OpenReveals(Rendering.Material mat) => PackReveals(mat, stackalloc Vector4[4], out _);

    private static void SetFloat(int loc, float v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Float, 1); }
    private static void SetVec3(int loc, Vector3 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec3, 1); }
    private static void SetVec4(int loc, Vector4 v) { if (loc >= 0) Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Vec4, 1); }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadShader(Shader);
        // The material's maps were allocated by Raylib; its shader is unloaded above.
        Raylib_cs.Raylib.MemFree(material.Maps);
    }
}
