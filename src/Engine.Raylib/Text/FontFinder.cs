using System.Diagnostics;

namespace Difframa.Engine.Raylib.Text;

/// <summary>Asks fontconfig (fc-match, run with an argument list, no shell) where a family's face lives.</summary>
public static class FontFinder
{
    /// <summary>The file and face index of a family and style, or null when fontconfig has no such family (it would offer a stand-in).</summary>
    public static (string File, int Index)? Find(string family, string style)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("-f");
            psi.ArgumentList.Add("%{file}\n%{index}\n%{family}\n");
            psi.ArgumentList.Add($"{family}:style={style}");
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(10000)) { p.Kill(); return null; }
            if (p.ExitCode != 0) return null;
            var lines = output.Split('\n');
            if (lines.Length < 3 || !File.Exists(lines[0])) return null;
            var families = lines[2].Split(',').Select(f => f.Trim());
            if (!families.Contains(family, StringComparer.OrdinalIgnoreCase)) return null;
            return (lines[0], int.TryParse(lines[1], out int i) ? i : 0);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
