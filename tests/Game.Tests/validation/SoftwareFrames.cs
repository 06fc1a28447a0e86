using Difframa.App.Validation;
using Difframa.Engine;
using Difframa.Engine.Rendering;

namespace Difframa.Game.Tests.validation;

/// <summary>
/// Frames for a headless host: each half painted by the validator's own rasteriser, every
/// triangle flat in its vertex colour, nearest surface wins. Coarse next to the real renderer,
/// but it hides what is behind and shows what changed, which is all the measuring needs.
/// </summary>
internal sealed class SoftwareFrames : IFrameSource
{
    private readonly EngineHost host;

    public SoftwareFrames(EngineHost host) { this.host = host; }

    public FramePair Draw(Camera left, Camera right)
    {
        host.RunFrame();
        var l = Paint(left);
        var r = Paint(right);
        return new FramePair(l.W, l.H, l.Rgba, r.Rgba);
    }

    private (int W, int H, byte[] Rgba) Paint(Camera view)
    {
        var rect = view.PixelRect;
        var raster = new DepthRaster((int)MathF.Round(rect.Width), (int)MathF.Round(rect.Height));
        var colours = new List<Color>();
        foreach (var r in ViewGeometry.Opaque_renderers(host, view))
        {
            var mesh = r.Mesh!;
            var tint = r.Material?.Color ?? Color.White;
            var corners = ViewGeometry.Project(view, r);
            for (int t = 0; t + 2 < corners.Length; t += 3)
            {
                var c = Corner_colour(mesh, t);
                colours.Add(new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, 1f));
                raster.Fill(corners[t], corners[t + 1], corners[t + 2], colours.Count - 1);
            }
        }
        var rgba = new byte[raster.Width * raster.Height * 4];
        var sky = view.BackgroundColor;
        for (int p = 0; p < raster.Owner.Length; p++)
        {
            var c = raster.Owner[p] == DepthRaster.Nobody ? sky : colours[raster.Owner[p]];
            rgba[p * 4] = Byte(c.R);
            rgba[p * 4 + 1] = Byte(c.G);
            rgba[p * 4 + 2] = Byte(c.B);
            rgba[p * 4 + 3] = 255;
        }
        return (raster.Width, raster.Height, rgba);
    }

    private static Color Corner_colour(Mesh mesh, int corner)
    {
        if (mesh.Colors is not { } cs || cs.Length != mesh.Vertices.Length) return Color.White;
        var a = cs[mesh.Triangles[corner]];
        var b = cs[mesh.Triangles[corner + 1]];
        var c = cs[mesh.Triangles[corner + 2]];
        return new Color((a.R + b.R + c.R) / 3f, (a.G + b.G + c.G) / 3f, (a.B + b.B + c.B) / 3f, 1f);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
