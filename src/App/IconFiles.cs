/*
 * Renders the game's icon once for each listed size into a folder, printing each path once its
 * file is written, and turns a file-system failure into exit code 1.
 */
using Difframa.Content.Icon;
using Difframa.Engine.Rendering;

namespace Difframa.App;

/// <summary>--render-icon DIR: the game's icon as PNG files for a desktop's icon theme.</summary>
internal static class IconFiles
{
    public static string FileName(int size) => $"{GameIcon.Name}-{size}.png";

    public static int Write(string dir, Action<string> print, Action<string> error)
    {
        try
        {
            Directory.CreateDirectory(dir);
            foreach (int size in GameIcon.Sizes)
            {
                var path = Path.Combine(dir, FileName(size));
                PngWriter.Write(path, size, size, GameIcon.Render(size), alpha: true);
                print(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Icons finished before the failure stay in the folder, and their paths have already
            // been printed.
            error($"--render-icon: {e.Message}");
            return 1;
        }
    }
}
