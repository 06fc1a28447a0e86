/*
 * Carries one view's light, ambient, fog, camera position, time and viewport as plain mutable
 * fields; being a struct, it is copied whole on assignment.
 */
using System.Numerics;

namespace Difframa.Engine.Raylib;

/// <summary>Per-view values every lit program reads, in OpenGL space.</summary>
public struct ViewUniforms
{
    public Vector3 LightDir;
    public Vector3 LightColor;
    public Vector3 AmbientSky;
    public Vector3 AmbientGround;
    public Vector4 FogColor;
    public float FogDensity;
    public Vector3 ViewPos;
    public float Time;
    public int PointCount;
    public Vector4 P0, P1, P2, P3;
    public Vector4 C0, C1, C2, C3;
    public Vector2 Viewport;
}
