using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Content.Settings;

/// <summary>
/// The sea follows the graphics preset's water detail: flat on a coarse grid (0), one gentle
/// swell on a middle grid (1), or the full waves on the fine grid (2).
/// </summary>
public sealed class Water_detail : Behaviour
{
    // Grid cells per side for each detail level; the full one is the sea's own.
    public static readonly int[] Cells = { 6, 20, 46 };

    public MeshFilter? filter;
    public Material? water;
    public float wave_height;
    public Func<int, Mesh>? mesh_of;

    private readonly Mesh?[] meshes = new Mesh?[3];
    private int shown = -1;

    protected override void LateUpdate()
    {
        int detail = Math.Clamp(QualitySettings.Of(Host).Current.WaterDetail, 0, 2);
        if (detail == shown || filter is null || water is null) return;
        shown = detail;
        if (mesh_of is not null) filter.Mesh = meshes[detail] ??= mesh_of(Cells[detail]);
        water.SetFloat("_WaveHeight", detail switch { 0 => 0f, 1 => wave_height * 0.6f, _ => wave_height });
    }
}
